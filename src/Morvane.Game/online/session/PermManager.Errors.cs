using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The error menus, and the failures that open them.
public sealed partial class PermManager
{
    private ErrorMenu? mErrorQuitPanel;

    /// <summary>The number of the error menu on screen, if there is one.</summary>
    private int? OpenMenu => mErrorQuitPanel.Exists() ? mErrorQuitPanel.Number : null;

    /// <summary>Stops the game and says why. A menu that is already open changes to this one.</summary>
    /// <param name="func">A LOGIN_ERROR_ value.</param>
    public void onOpenErrorMenu(int func)
    {
        Time.Scale = 0;
        if (!mErrorQuitPanel.Exists())
            mErrorQuitPanel = (Runtime.FindTagged("Canvas") ?? Runtime.Root).Add(new ErrorMenu());
        mErrorQuitPanel.BringToFront();
        mErrorQuitPanel.Show(func);
        mErrorQuitPanel.Button.SetClick(() => onErrorAction(func));
    }

    /// <summary>Deals with the failures that any call can meet: a stale login, and maintenance. Others are the caller's.</summary>
    public void checkCommonErrorCase(Answer rBro)
    {
        if (rBro.IsSuccess)
            return;

        RefreshIfRefused(rBro);
        if (rBro.IsMaintenance)
        {
            Log.Info("서버 점검중!!");
            onOpenErrorMenu(LOGIN_ERROR_SERVER);
        }
    }

    /// <summary>Whether the back-end answers this player right now.</summary>
    public bool isDeviceStateNormal()
    {
        var answer = Backend.Tables.Read(mStageBoard.Table);
        if (answer.IsSuccess)
            Log.Info("backend ok");
        else
            RefreshIfRefused(answer);
        return answer.IsSuccess;
    }

    private void onErrorAction(int func)
    {
        if (func == LOGIN_ERROR_SAVE)
            SaveCloud();
        else
            Runtime.Quit();
    }

    private void RefreshIfRefused(Answer failure)
    {
        Log.Info("backend error");
        if (!failure.IsBadAccessToken)
            return;

        Log.Info("배드 엑세스토큰 발생!!");
        RefreshTokenCoroutine();
    }

    /// <summary>Opens a menu for a failure whose cause may already have opened a more telling one.</summary>
    private void OpenMenuUnlessExplained(int func)
    {
        if (OpenMenu is null || OpenMenu == func)
            onOpenErrorMenu(func);
    }

    private void ResumePlay()
    {
        if (OpenMenu is not null)
            return;

        if (Runtime.Scene is MainScene)
            MainSpawnManager.instance.initGamePlaySpeed();
        else
            Time.Scale = 1;
    }
}
