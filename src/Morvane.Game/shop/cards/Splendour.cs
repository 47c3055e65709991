namespace Morvane.Game;

/// <summary>How much is made of a card as it turns over.</summary>
public enum Splendour
{
    Plain,

    /// <summary>A light lies behind it.</summary>
    Fine,

    /// <summary>It trembles before it turns, then shines with rays and stars and jolts the table.</summary>
    Rare,

    /// <summary>As a rare card, and the whole screen flashes.</summary>
    Legendary,
}
