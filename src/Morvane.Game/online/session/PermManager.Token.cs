using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Renewing a login that the back-end has refused.
public sealed partial class PermManager
{
    private const int RefreshTries = 3;
    private const double RefreshPause = 10;

    /// <summary>Renews the login. The first try is made inside this call.</summary>
    public void RefreshTokenCoroutine() => Run(RefreshToken());

    private IEnumerable<Wait> RefreshToken()
    {
        for (var tries = 0; tries < RefreshTries; tries++)
        {
            var answer = Backend.Account.RefreshToken();
            Log.Info($"리프레시 토큰 : {answer}");
            if (answer.IsSuccess)
            {
                GoOnAfterRefresh();
                yield break;
            }

            Log.Info($"error : {answer.Message}");
            if (answer.IsBadRefreshToken)
            {
                Log.Error("중복 로그인 발생");
                GiveUpLogin(LOGIN_ERROR_DUPLICATE);
                yield break;
            }

            Log.Warning("10초 뒤에 토큰 재발급 다시 시도");
            ShowToast(Texts.Get("WarnningMsg_66"));
            yield return Wait.Seconds(RefreshPause);
        }

        GiveUpLogin(LOGIN_ERROR_TOKEN);
    }

    private void GoOnAfterRefresh()
    {
        Log.Info("토큰 재발급 완료");
        if (isQuitApplication)
            Run(SaveNextFrame());
        else
            ResumePlay();
    }

    // Not at once: this may be inside a save, and a back-end that keeps refusing would nest them without end.
    private IEnumerable<Wait> SaveNextFrame()
    {
        yield return Wait.Frame;
        SaveCloud();
    }

    private void GiveUpLogin(int menu)
    {
        Log.Error("토큰 재발급에 문제가 발생했습니다. 수동 로그인을 시도해주세요");
        onOpenErrorMenu(menu);
    }

    private void ShowToast(string message)
    {
        if (Runtime.Scene is MainScene)
            Toast.Show(message);
        else
            StartUI.showNotipanel(message);
    }
}
