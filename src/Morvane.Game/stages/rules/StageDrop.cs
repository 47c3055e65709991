namespace Morvane.Game;

/// <summary>An item that the enemies of a basic stage can drop.</summary>
/// <param name="ItemNo">The item.</param>
/// <param name="Chance">For each kill, in <see cref="ChanceScale"/>.</param>
/// <param name="IsPaidOffline">Offline earnings bring it too.</param>
public readonly record struct StageDrop(int ItemNo, int Chance, bool IsPaidOffline)
{
    public const int ChanceScale = 10_000;

    /// <summary>How many one kill brings on average.</summary>
    public float PerKill => Chance / (float)ChanceScale;

    public float Percent => PerKill * 100;

    public static List<StageDrop> Of(BasicStageInfo stage) =>
    [
        .. ListText.Ints(stage.ItemNo).Zip(ListText.Ints(stage.ItemProb, '/'), ListText.Ints(stage.ItemOffine, '/'))
            .Select(drop => new StageDrop(drop.First, drop.Second, IsPaidOffline: drop.Third == 1)),
    ];
}
