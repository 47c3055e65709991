namespace Morvane.Game;

/// <summary>How the stage lists are cut into pages.</summary>
public static class StagePages
{
    public const int None = -1;
    public const int Length = 12;

    public static int Of(int stageNo) => stageNo / Length;

    /// <summary>The stages of a page. It ends at the first number that the chart lacks.</summary>
    public static IEnumerable<int> StagesOn(int page, IEnumerable<int> chart) =>
        Enumerable.Range(page * Length, Length).TakeWhile(chart.Contains);

    /// <summary>The nearest page before (<paramref name="direction"/> -1) or after (1) that holds a stage, if there is one.</summary>
    public static int? Beside(int page, int direction, IEnumerable<int> chart) => chart.Select(Of)
        .Where(other => Math.Sign(other - page) == direction)
        .Cast<int?>()
        .MinBy(other => (other - page) * direction);
}
