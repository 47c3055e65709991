namespace Morvane.Game;

/// <summary>The waves of a stage, each list with one entry per wave, and the loop that its enemies walk.</summary>
/// <param name="mEnemyType">The family of the wave's enemies.</param>
/// <param name="mEnemyNo">Which member of that family.</param>
/// <param name="mCountPerCycle">How many groups the wave releases.</param>
/// <param name="mIntervalPerOne">Seconds between two groups.</param>
/// <param name="mIntervalPerCycle">Seconds of pause before the wave.</param>
/// <param name="mWayPoint">Four corners, and the first again.</param>
public sealed record StagePlan(
    int[] mEnemyType, int[] mEnemyNo, int[] mCountPerCycle,
    float[] mIntervalPerOne, float[] mIntervalPerCycle, IReadOnlyList<Vector2> mWayPoint)
{
    private const float EquipupSpawnSeconds = 0.5f;
    private const float EquipupOpeningSeconds = 3;

    private static readonly Vector2[] Square = [new(-0.7f, 0.7f), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(0.7f, 0.7f), new(-0.7f, 0.7f)];

    public static StagePlan Empty { get; } = new([], [], [], [], [], Square);

    public int Cycles => mCountPerCycle.Length;

    public static StagePlan Of(IStageInfo row) => new(
        ListText.Ints(row.EnemyType), ListText.Ints(row.EnemyNo), ListText.Ints(row.CountPerCycle),
        ListText.Floats(row.IntervalPerOne), ListText.Floats(row.IntervalPerCycle),
        row is IRoutedStageInfo routed ? PathOf(routed) : Square);

    /// <summary>Every boss of the game files past at the size of a common enemy, one to a wave.</summary>
    public static StagePlan ForEquipup(IReadOnlyDictionary<int, BossStageInfo> bosses)
    {
        var rows = Enumerable.Range(0, bosses.Count).Select(key => bosses[key]).ToList();
        return new StagePlan(
            [.. rows.Select(row => int.Parse(row.EnemyType))], [.. rows.Select(row => int.Parse(row.EnemyNo))], [.. rows.Select(_ => 1)],
            [.. rows.Select(_ => EquipupSpawnSeconds)], [.. rows.Select((_, index) => index == 0 ? EquipupOpeningSeconds : 0)], Square);
    }

    public bool IsLast(int cycle) => cycle == mIntervalPerOne.Length - 1;

    /// <summary>The whole seconds from a wave's start to that of the next.</summary>
    public int SecondsOf(int cycle) =>
        (int)(mIntervalPerCycle.ElementAtOrDefault(cycle + 1) + mIntervalPerOne[cycle] * mCountPerCycle[cycle]);

    private static Vector2[] PathOf(IRoutedStageInfo row) =>
        [.. ListText.Floats(row.WayPointX).Zip(ListText.Floats(row.WayPointY), (x, y) => new Vector2(x, y))];
}
