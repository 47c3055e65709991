namespace Morvane.Dev;

/// <summary>One picture, taken in a game of its own shortly after <paramref name="Open"/> has played its way there.</summary>
/// <param name="Name">The file's name, beginning with its area: <c>shop-summon</c>.</param>
/// <param name="Open">The player's steps.</param>
internal sealed record Shot(string Name, Action<Player> Open)
{
    /// <summary>Makes the player, from a setup that holds the language.</summary>
    public Func<PlayerSetup, Player> Begin { get; init; } = Player.Grown;

    /// <summary>The seconds between the last step and the picture, in which panels finish appearing.</summary>
    public double Settle { get; init; } = 0.5;

    /// <summary>A <see cref="Begin"/> on a grown account with some rows changed, into a state that play also leads to.</summary>
    public static Func<PlayerSetup, Player> GrownWith(Action<DataService> prepare) =>
        setup => Player.Grown(setup with { Prepare = prepare + Reachable.Check });
}
