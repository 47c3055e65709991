/*
 * Keeps the account's images as rows of the back-end's player table and removes old ones. A save
 * normally reads the rows first, then overwrites the newest if it counts as today's, or else
 * inserts another. The id in userInDatePlayer marks such a write as pending until its answer
 * arrives. Answers to inserts and updates end in OnRowWritten, which deals with errors, the save
 * menu and quitting.
 */
using Morvane.Services;
using BackendRow = Morvane.Services.Row;

namespace Morvane.Game;

// The back-end keeps one image for each of the last few days on which the player saved.
public sealed partial class PermManager
{
    public const string PlayerTableName = "PlayerData";
    public const string DataColumnName0 = "dataJson";
    public const string DataColumnName1 = "useBackup";

    private const int UseBackup = 1;
    private const int OlderRowsKept = 4;
    private const int GlobalRowsKept = 4;

    /// <summary>The newest row's id, while a write that depends on it is under way.</summary>
    private string? userInDatePlayer;

    private static Columns ImageColumns(string data) => new() { [DataColumnName0] = data, [DataColumnName1] = UseBackup };

    private static void DeleteRow(BackendRow row) => Backend.Tables.Delete(PlayerTableName, row.Id);

    private void UpdatePlayerData2(string data)
    {
        Trace("UpdatePlayerData");
        // While a write is pending, a further save skips the read and goes straight in as a new
        // row.
        if (userInDatePlayer is null)
            Backend.Tables.Read(PlayerTableName, read => WriteTodaysRow(data, read));
        else
            InsertPlayerData(data);
        Log.Info("SaveGame");
    }

    private void WriteTodaysRow(string data, Answer<BackendRow[]> read)
    {
        Trace($"플레이어 데이터 정보 - {read.IsSuccess}");
        if (!read.TryGet(out var rows))
        {
            // A failed read does not stop the save: the image is inserted without knowing which
            // rows exist, and then the read's error is handled.
            InsertPlayerData(data);
            checkCommonErrorCase(read);
        }
        else if (rows is [var newest, ..])
        {
            Trace($"유저 데이터가 존재 userData.Count : {rows.Length}");
            userInDatePlayer = newest.Id;
            if (IsToday(newest.UpdatedAt))
                UpdatePlayerData(data, newest.Id);
            else
                InsertPlayerData2(data, rows);
        }
        else
        {
            Trace("유저 데이터가 존재하지 않는 경우");
            InsertPlayerData(data);
            // Reached only when the read succeeded and found no rows, so a failed read leaves this
            // setting alone.
            setPushNoti(GameValues.SETTING_ON);
        }
    }

    /// <summary>By the day of the month alone.</summary>
    private bool IsToday(DateTime written)
    {
        var now = QuestManager.instance?.getCurDateTime() ?? default;
        Trace($"indate :  {written}, day : {written.Day}");
        Trace($"CurDate :  {now}, day : {now.Day}");
        Trace(written.Day == now.Day ? "Day is same" : "Day is diff");
        return written.Day == now.Day;
    }

    private void InsertPlayerData(string data) => Backend.Tables.Insert(PlayerTableName, ImageColumns(data), OnRowInserted);

    /// <summary>Adds a day's row, and drops an old one only when that has succeeded.</summary>
    private void InsertPlayerData2(string data, BackendRow[] older) => Backend.Tables.Insert(PlayerTableName, ImageColumns(data), answer =>
    {
        // Cleared on failure as well, so that the next save reads the rows again.
        userInDatePlayer = null;
        // The rows were read before the insert, newest first, so index 4 is the fifth newest of
        // them. With five older rows that one goes, leaving four and the new one; with four,
        // nothing is deleted. One insert drops one row at most.
        if (answer.IsSuccess && older.Length > OlderRowsKept)
            DeleteRow(older[OlderRowsKept]);
        OnRowInserted(answer);
    });

    private void UpdatePlayerData(string data, string rowId)
    {
        Log.Info($"UpdatePlayerData userBackup : {UseBackup}");
        Backend.Tables.Update(PlayerTableName, rowId, ImageColumns(data), answer =>
        {
            userInDatePlayer = null;
            Trace(answer.IsSuccess ? "PlayerData 저장 성공" : "PlayerData 저장 실패");
            OnRowWritten(answer);
        });
    }

    private void OnRowInserted(Answer answer)
    {
        Trace($"InsertPlayerData - {answer.IsSuccess}");
        OnRowWritten(answer);
    }

    /// <summary>
    /// Trims the global set's table to its four newest rows, deleting from the oldest up: of six
    /// rows, index 5 goes first and then index 4. If the read fails, nothing is deleted.
    /// </summary>
    private void DeletePlayerDataForGlobal()
    {
        if (!IsStoredSetGlobal)
            return;

        Backend.Tables.Read(PlayerTableName, read =>
        {
            foreach (var row in read.TryGet(out var rows) ? rows.Skip(GlobalRowsKept).Reverse() : [])
                DeleteRow(row);
        });
    }
}
