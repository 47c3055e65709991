using System.Text;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Every save writes a back-end row. The global server set also writes the games service's saved game, which is the copy it restores.
public sealed partial class PermManager
{
    private bool isQuitApplication;
    private bool isShowNoti;

    /// <summary>Ends the game once the next save has landed.</summary>
    public void SetQuitApplication() => isQuitApplication = true;

    /// <summary>Tells the player once the next save has landed.</summary>
    public void SetIsShowNotification() => isShowNoti = true;

    /// <summary>Starts a save; the writes finish in later frames.</summary>
    public void SaveCloud()
    {
        if (!isDeviceStateNormal())
        {
            OpenMenuUnlessExplained(LOGIN_ERROR_SAVE);
            return;
        }

        var wantsBothCopies = getPlayerDataInteger(PLAYER_ONETIME_BACKEND) > 0;
        if (wantsBothCopies)
            updatePlayerDataInt(PLAYER_ONETIME_BACKEND, 0);
        if (wantsBothCopies || !IsStoredSetGlobal)
            testUpdatePlayerData2();
        if (wantsBothCopies || IsStoredSetGlobal)
        {
            MarkSavedGamePending(true);
            SavedGame()?.Open(GAME_CLOUD_KEY, SaveGame);
        }
    }

    /// <summary>Saves to the back-end alone.</summary>
    public void testUpdatePlayerData2()
    {
        SequenceManager.instance?.resetSaveServerTimer();
        UpdatePlayerData2(MainObjectData.Of(PlayerDB).ObjectToJson());
    }

    /// <summary>Deletes the saved game; the back-end's rows stay.</summary>
    public void DeleteCloud() => SavedGame()?.Open(GAME_CLOUD_KEY, DeleteGame);

    /// <summary>The games service's saved games; null when it offers none.</summary>
    private static SavedGames? SavedGame() => Games.SavedGames;

    private static void DeleteGame(Answer<SavedGame> opened)
    {
        static void Report(Answer outcome) => Log.Info(outcome.IsSuccess ? "delete success" : "delete fail");

        if (opened.TryGet(out var game))
            SavedGame()?.Delete(game, Report);
        else
            Report(opened);
    }

    private static void MarkSavedGamePending(bool isPending) => Preferences.SetInt(GAME_GOOGLE_SAVE_FAIL, isPending ? 1 : 0);

    private void SaveGame(Answer<SavedGame> opened)
    {
        SequenceManager.instance?.resetSaveServerTimer();
        if (!opened.TryGet(out var game))
        {
            FailSavedGame("SaveGame save fail");
            return;
        }

        var image = MainObjectData.Of(PlayerDB).ObjectToJson();
        SavedGame()?.Commit(game, Encoding.UTF8.GetBytes(image), SaveData);
        UpdatePlayerData2(image);
        DeletePlayerDataForGlobal();
    }

    private void SaveData(Answer written)
    {
        if (!written.IsSuccess)
        {
            FailSavedGame("SaveData save fail");
            return;
        }

        Log.Info("SaveData save success");
        MarkSavedGamePending(false);
        CloseSaveMenu();
        if (isQuitApplication)
            Runtime.Quit();
    }

    private void FailSavedGame(string line)
    {
        Log.Info(line);
        MarkSavedGamePending(true);
        OpenMenuUnlessExplained(LOGIN_ERROR_SAVE);
    }

    private void OnRowWritten(Answer written)
    {
        if (!written.IsSuccess)
        {
            checkCommonErrorCase(written);

            // A routine save is made again in its time, but a player who is leaving waits for this one.
            if (isQuitApplication)
                OpenMenuUnlessExplained(LOGIN_ERROR_SAVE);
            return;
        }

        if (!IsStoredSetGlobal)
            CloseSaveMenu();
        if (isQuitApplication)
            Runtime.Quit();
        if (isShowNoti && Runtime.Scene is MainScene)
        {
            ShowToast(Texts.Get("WarnningMsg_74"));
            isShowNoti = false;
        }
    }

    private void CloseSaveMenu()
    {
        if (OpenMenu != LOGIN_ERROR_SAVE)
            return;

        mErrorQuitPanel?.Destroy();
        ResumePlay();
    }
}
