using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The rows of the player-data table, in memory and in the file.
public sealed partial class MainGameManager
{
    private const double BatchPeriod = 1;

    /// <summary>These change with every kill, so they are written once a second instead of at once.</summary>
    private static readonly int[] BatchedKeys = [PLAYER_COIN, PLAYER_EXPOINT, PLAYER_ENEMY_COUNT];

    private readonly DataService mPlayerDB = DataService.Player;
    private readonly Dictionary<int, PlayerData> mPlayerData = [];
    private readonly Dictionary<int, long> mLastWritten = [];
    private double mUpdateDbTime;

    /// <summary>The live row: a change to it is stored by the next write of its key.</summary>
    public PlayerData getPlayerData(int no)
    {
        isContainKey(no);
        return mPlayerData[no];
    }

    /// <summary>The low 32 bits of the value.</summary>
    public int getPlayerDataInteger(int no) => unchecked((int)getPlayerDataLong(no));

    public long getPlayerDataLong(int no) => getPlayerData(no).IntValue;

    public string getPlayerDataString(int no) => getPlayerData(no).StrValue;

    public void setPlayerDataInteger(int no, int num)
    {
        if (getPlayerDataLong(no) != num)
            Store(no, num);
    }

    public void addPlayerDataInteger(int no, int num)
    {
        getPlayerData(no).IntValue += num;
        if (no != PLAYER_ENEMY_COUNT)
            updatePlayerData(no);
    }

    public void setPlayerDataString(int no, string str)
    {
        getPlayerData(no).StrValue = str;
        updatePlayerData(no);
    }

    public void setPlayerDataLoginDate(int date)
    {
        isContainKey(PLAYER_LOGIN_DATE);
        Store(PLAYER_LOGIN_DATE, date);
    }

    /// <summary>Creates the key's row if it is missing.</summary>
    public void isContainKey(int key)
    {
        if (!mPlayerData.ContainsKey(key))
            mPlayerDB.InsertPlayerData(mPlayerData[key] = NewAccount.Value(key));
    }

    /// <summary>Writes a row as it stands in memory.</summary>
    public void updatePlayerData(int no)
    {
        var row = mPlayerData[no];
        mPlayerDB.UpdatePlayerData(row);
        mLastWritten[no] = row.IntValue;
    }

    /// <summary>For a payment that cannot be earned again, which must not wait for the next batch.</summary>
    public void WriteBatchNow()
    {
        foreach (var no in BatchedKeys)
            WriteIfChanged(no);
    }

    private void getInitPlayerData()
    {
        foreach (var row in mPlayerDB.GetPlayerData())
            (mPlayerData[row.No], mLastWritten[row.No]) = (row, row.IntValue);
    }

    private void Store(int no, long value)
    {
        mPlayerData[no].IntValue = value;
        updatePlayerData(no);
    }

    private void WriteBatch()
    {
        if (Time.Now - mUpdateDbTime < BatchPeriod)
            return;

        mUpdateDbTime = Time.Now;
        WriteBatchNow();
    }

    private void WriteIfChanged(int no)
    {
        if (mPlayerData[no].IntValue != mLastWritten.GetValueOrDefault(no))
            updatePlayerData(no);
    }
}
