using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Whose progress a copy of an account holds, and how recent: all that the conflict rule looks at.</summary>
/// <param name="Nickname">The player's name.</param>
/// <param name="LastOnline">The game clock's last stored time; "0" if it never ran.</param>
/// <param name="Level">The player's level.</param>
public sealed record AccountStamp(string Nickname, string LastOnline, int Level)
{
    /// <param name="row">The copy's player-data row of a key.</param>
    public static AccountStamp Of(Func<int, PlayerData?> row) => new(
        row(PLAYER_NICK_NAME)?.StrValue ?? "",
        row(PLAYER_OFFLINE_TIME)?.StrValue ?? "",
        unchecked((int)(row(PLAYER_LEVEL)?.IntValue ?? 0)));

    /// <summary>
    /// The conflict rule: whether this local copy is played on without asking. Dates beat levels, and a date that cannot be read counts
    /// as none.
    /// </summary>
    public bool Prevails(AccountStamp cloud)
    {
        if (Nickname != cloud.Nickname || ClockText.Parse(LastOnline) is not { } localTime)
            return false;

        return ClockText.Parse(cloud.LastOnline) is { } cloudTime ? (long)(localTime - cloudTime).TotalSeconds >= 0 : Level >= cloud.Level;
    }
}
