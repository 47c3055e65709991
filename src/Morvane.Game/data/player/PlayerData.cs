using SQLite;

namespace Morvane.Game;

/// <summary>One value of the account: a currency, a counter or a setting.</summary>
public sealed class PlayerData
{
    /// <summary>A PLAYER_ value.</summary>
    [PrimaryKey]
    public int No { get; set; }

    public long IntValue { get; set; }

    /// <summary>"0" where the key holds a number.</summary>
    public string StrValue { get; set; } = "";
}
