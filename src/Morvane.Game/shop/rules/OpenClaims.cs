using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>
/// The purchase records whose claim was sent but whose goods have not arrived. The back-end may have marked one as received although
/// its answer was lost or the game ended, so the player file keeps the list, and strikes an entry in the transaction that delivers it.
/// </summary>
public static class OpenClaims
{
    private const char Separator = ',';

    /// <summary>Read from the file, since the records are first read before there is a main scene.</summary>
    public static string[] All =>
        PermManager.instance.getPlayerDataStr(PLAYER_OPEN_CLAIMS) is not ("" or "0") and var ids ? ids.Split(Separator) : [];

    public static void Open(string inDate) => Store(All.Union([inDate]));

    public static void Settle(string inDate) => Store(All.Except([inDate]));

    private static void Store(IEnumerable<string> ids) =>
        MainGameManager.instance.setPlayerDataString(PLAYER_OPEN_CLAIMS, string.Join(Separator, ids));
}
