using System.Text;
using Morvane.Services;
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// From the start button to the loading steps. Play never begins on the local file while a cloud copy could not be compared with it,
// since its next save would overwrite that copy.
public sealed partial class PermManager
{
    private const int RowsRead = 10;
    private const int RowsSearched = 5;

    /// <summary>An image was restored, and its migrations wait for the charts.</summary>
    public bool mIsVersionChecker { get; set; }

    public void LoadCloud()
    {
        if (DBManager.instance.getGameInfoChartList())
            loadBackendCloud();
        else
            OpenMenuUnlessExplained(LOGIN_ERROR_NETWORK);
    }

    /// <summary>Replaces the local account by an image, wholly or not at all, and goes on to the loading steps.</summary>
    public void updateLoadCloudDataToDB(MainObjectData image)
    {
        try
        {
            resetSettings(refill: image.WriteTo);
        }
        catch (SQLiteException fault) when (!StorageFailure.IsOfDisk(fault))
        {
            RefuseImage(fault.Message);
            return;
        }

        setLanguageData(getPlayerDataInteger(PLAYER_SERVER_SET), force: true);
        mIsVersionChecker = true;
        StartUI.startProgessServer();
    }

    /// <summary>Whether a back-end image is itself the one to compare, rather than the saved game.</summary>
    private static bool loadServerLangDataFromBackend(MainObjectData image) =>
        image.playerData[PLAYER_ONETIME_BACKEND].IntValue > 0 || image.playerData[PLAYER_SERVER_SET].IntValue == LANGUAGE_KOREAN;

    private void loadBackendCloud()
    {
        Trace($"Get {PlayerTableName}");
        var read = Backend.Tables.Read(PlayerTableName, RowsRead);
        if (!read.TryGet(out var rows))
        {
            checkCommonErrorCase(read);
            OpenMenuUnlessExplained(LOGIN_ERROR_NETWORK);
            return;
        }

        var newest = rows.Take(RowsSearched).FirstOrDefault(row => !MainObjectData.IsBlank(row[DataColumnName0].Text));
        Trace($"useBackup : {newest?[DataColumnName1]}, count : {rows.Length}");
        if (newest is null)
        {
            StartUI.startProgessServer();
            return;
        }

        var image = MainObjectData.JsonToObject(newest[DataColumnName0].Text);
        if (image is null ? IsKoreanSet : loadServerLangDataFromBackend(image))
            CompareIfWhole(image);
        else
            loadGoogleCloud(image);
    }

    /// <param name="rowImage">The back-end's image, or null if it is damaged. The two copies stand in for each other.</param>
    private void loadGoogleCloud(MainObjectData? rowImage)
    {
        if (SavedGame() is { } savedGames)
            savedGames.Open(GAME_CLOUD_KEY, opened => LoadGame(savedGames, opened, rowImage));
        else
            FailLoad("SavedGame null");
    }

    private void LoadGame(SavedGames savedGames, Answer<SavedGame> opened, MainObjectData? rowImage)
    {
        if (opened.TryGet(out var game))
            savedGames.Read(game, read => LoadData(read, rowImage));
        else
            FailLoad($"LoadGame load fail : {opened}");
    }

    private void LoadData(Answer<byte[]> read, MainObjectData? rowImage)
    {
        var text = read.TryGet(out var bytes) ? Encoding.UTF8.GetString(bytes) : null;
        if (text is null)
            FailLoad("LoadData load fail");
        else if (MainObjectData.IsBlank(text) && rowImage is not null)
            StartUI.startProgessServer();
        else
            CompareIfWhole(MainObjectData.JsonToObject(text) ?? rowImage);
    }

    private void CompareIfWhole(MainObjectData? image)
    {
        if (image is null)
            RefuseImage("It is damaged or incomplete.");
        else
            checkDiffCloudData(image);
    }

    private void checkDiffCloudData(MainObjectData image)
    {
        var local = AccountStamp.Of(PlayerDB.GetPlayerDataByNo);
        var cloud = AccountStamp.Of(key => image.playerData[key]);
        Trace($"covert time date db : {local.LastOnline}");
        Trace($"covert time date cloud : {cloud.LastOnline}");
        if (local.Prevails(cloud))
            StartUI.startProgessServer();
        else
            StartUI.onOpenExistDiffCloudDataNoti(cloud.LastOnline, accept: () => updateLoadCloudDataToDB(image));
    }

    private void FailLoad(string line)
    {
        Log.Info(line);
        onOpenErrorMenu(LOGIN_ERROR_GOOGLE);
    }

    private void RefuseImage(string reason)
    {
        Log.Error($"The cloud image cannot be restored. {reason}");
        onOpenErrorMenu(LOGIN_ERROR_NETWORK);

        // Damage does not pass as an outage does: without a way on, the account would be shut for good.
        var local = AccountStamp.Of(PlayerDB.GetPlayerDataByNo);
        var holdsThisAccount = local.Nickname == GetNickName() && ClockText.Parse(local.LastOnline) is not null;
        mErrorQuitPanel?.ExplainDamagedCloud(holdsThisAccount ? PlayOnWithoutCloud : null);
    }

    private void PlayOnWithoutCloud()
    {
        mErrorQuitPanel?.Destroy();
        ResumePlay();
        StartUI.startProgessServer();
    }
}
