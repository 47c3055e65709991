using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Single rows, straight in the player file. The main scene's copy of the table is not told of these writes.
public sealed partial class PermManager
{
    /// <summary>Whether the player file, rather than this run, belongs to the global server set.</summary>
    public bool IsStoredSetGlobal => getPlayerDataInteger(PLAYER_SERVER_SET) > LANGUAGE_KOREAN;

    private static DataService PlayerDB => DataService.Player;

    /// <summary>The text of a key; empty when it has no row.</summary>
    public string getPlayerDataStr(int no) => PlayerDB.GetPlayerDataByNo(no)?.StrValue ?? "";

    /// <summary>The low 32 bits of a key's number; 0 when it has no row.</summary>
    public int getPlayerDataInteger(int no) => unchecked((int)PlayerDB.GetPlayerInt(no));

    public void updatePlayerDataStr(int no, string val) => PlayerDB.SetPlayerText(no, val);

    public void updatePlayerDataInt(int no, long val) => PlayerDB.SetPlayerInt(no, val);
}
