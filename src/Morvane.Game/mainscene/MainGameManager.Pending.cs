/*
 * Keeps the account in memory: currencies and level as plain properties, other values as numbered
 * rows in mPlayerData. The access methods for rows all come down to getPlayerData, which creates
 * what is missing, so callers need not prepare a key.
 */
namespace Morvane.Game;

/// <summary>The player's account in the main scene.</summary>
public sealed partial class MainGameManager : Component
{
    private readonly Dictionary<int, PlayerData> mPlayerData = [];

    public static MainGameManager instance => Live<MainGameManager>();

    public long Coin { get; set; }
    public long Crystal { get; set; }
    public long Milepoint { get; set; }
    public long Expoint { get; set; }
    public long Level { get; set; }
    public long LevelPoint { get; set; }
    public int mGameInfoPlusPassive { get; set; }

    public void onInitialize() { }
    /// <summary>
    /// A new row is put into the dictionary before it is returned, so later callers get the same
    /// object and see each other's changes. Its text starts as "0", which can be parsed as a
    /// number.
    /// </summary>
    public PlayerData getPlayerData(int no) => mPlayerData.GetValueOrDefault(no) ?? (mPlayerData[no] = new() { No = no, StrValue = "0" });
    /// <summary>
    /// A value beyond the range of an int does not survive this cast; getPlayerDataLong gives it
    /// whole.
    /// </summary>
    public int getPlayerDataInteger(int no) => (int)getPlayerDataLong(no);
    public long getPlayerDataLong(int no) => getPlayerData(no).IntValue;
    public string getPlayerDataString(int no) => getPlayerData(no).StrValue;
    public void setPlayerDataInteger(int no, int num) => getPlayerData(no).IntValue = num;
    public void addPlayerDataInteger(int no, int num) => getPlayerData(no).IntValue += num;
    public void setPlayerDataString(int no, string str) => getPlayerData(no).StrValue = str;
    public void updateKillEnemy(bool reward) { }
    public bool isPassiveEnabled(int type) => false;
    public void enableAdsPassive(int func) { }
    public void showNotipanel(string msg) { }
    public void showNotipanel(string msg, Color color) { }
    public void showPopupNotiPanel(string msg) { }
    public void updateUpsideUI0() { }
    public void allCloseListPanel(int panelNo) { }
    public void closeDontShowPanel() { }
    public void moveBattleHeroListPanel(int low) { }
}
