using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The chain from first contact to the start button. It runs once; a step that fails ends it.
public sealed partial class PermManager
{
    private const string FederationNote = "gpgs";

    private static string currentVersion => Runtime.Current.Platform.Version;
    private static StartUIManager StartUI => StartUIManager.instance;

    /// <summary>Signs in with the games service if need be, and logs in to the back-end as that identity.</summary>
    public void GPGSLogin()
    {
        if (Games.IsSignedIn)
            Federate();
        else
            Games.SignIn(OnSignedIn);
    }

    /// <summary>Logs in with the debug account that the data folder's settings name.</summary>
    public void CustomLogin()
    {
        if (Config.DebugAccount is not { } account)
        {
            Log.Warning($"{ServiceConfig.FileName} names no debug account.");
            return;
        }

        var answer = Backend.Account.LogInWithPassword(account.Name, account.Password);
        if (answer.IsSuccess)
        {
            OnBackendAuthorized();
            return;
        }

        Trace($"erro : {answer}");
        checkCommonErrorCase(answer);
    }

    /// <summary>Takes up the chain after a first contact that was made without waiting.</summary>
    public void backendCallback(Answer initialized)
    {
        if (!initialized.IsSuccess)
        {
            Log.Info($"초기화 실패 - {initialized}");
            return;
        }

        Trace(Backend.BuildHash);
        CheckApplicationVersion();
    }

    private void startServer()
    {
        Games.Activate(new GamesOptions(RequestIdentityToken: true, EnableSavedGames: true), Log.Info);
        Log.Info($"currentVersion: {VersionNumber(currentVersion) / 10m}");

        var answer = Backend.Initialize();
        if (!answer.IsSuccess)
        {
            StartUI.ShowDeadEnd(Texts.Get("WarnningMsg_65"));
            Trace($"인터넷 연결 확인 - {answer}");
            return;
        }

        Trace(Backend.BuildHash);
        CheckCurrentTimeFromServer();
        CheckApplicationVersion();
    }

    private void CheckApplicationVersion()
    {
        if (!IsKoreanSet || IsUpToDate())
            LoginWithBackendToken();
    }

    /// <summary>When the answer is no, the player has been told why.</summary>
    private bool IsUpToDate()
    {
        if (!Backend.GetLatestVersion().TryGet(out var latest) || !decimal.TryParse(latest, out _))
        {
            Trace("version info error");
            onOpenErrorMenu(LOGIN_ERROR_NETWORK);
            return false;
        }

        Trace($"version info - current: {currentVersion} latest: {latest}");
        if (VersionNumber(latest) <= VersionNumber(currentVersion))
            return true;

        StartUI.onOpenUpdateVersionPenel();
        Trace("need update");
        return false;
    }

    private void LoginWithBackendToken()
    {
        var answer = Backend.Account.LogInWithStoredToken();
        if (answer.IsSuccess)
        {
            StartUI.showLoadingMsg();
            SuccessLogin();
            return;
        }

        Trace($"로그인 실패 - {answer}");
        StartUI.openPlayAgreePanel();
    }

    // The stored login only spares the player the agreement: the account is always the one that the identity names.
    private void SuccessLogin() => GPGSLogin();

    private void OnSignedIn(bool success)
    {
        if (success)
        {
            Federate();
            return;
        }

        Trace("GPGS 로그인 실패");
        onOpenErrorMenu(LOGIN_ERROR_GOOGLE);
        if (Games.UnreadableIdentity is { } file)
            mErrorQuitPanel?.ExplainDamagedIdentity(file);
    }

    private void Federate()
    {
        var answer = Backend.Account.Federate(GetTokens(), FederationNote);
        if (answer.IsSuccess)
        {
            OnBackendAuthorized();
            return;
        }

        Trace($"bro 실패1 : {answer}");
        onOpenErrorMenu(LOGIN_ERROR_GOOGLE);
    }

    /// <summary>The identity token, which is never logged; null while signed out.</summary>
    private string? GetTokens()
    {
        if (!Games.IsSignedIn)
            Trace("There is no identity token before signing in.");
        return Games.IdentityToken;
    }

    private void OnBackendAuthorized()
    {
        StartUI.closeGoogleLoginPanel();
        GetUserInfo();
    }

    private void GetUserInfo()
    {
        var answer = Backend.Account.GetUserInfo();
        if (!answer.TryGet(out var user))
        {
            // Not the nickname panel: naming an account that may have a name would wipe this device's progress.
            Trace($"에러가 발생했습니다 : {answer}");
            onOpenErrorMenu(LOGIN_ERROR_NETWORK);
        }
        else if (user.Nickname is { } known)
        {
            AdoptNickname(known);
            StartUI.showStartButton();
        }
        else
        {
            StartUI.openNickNamePanel();
        }
    }
}
