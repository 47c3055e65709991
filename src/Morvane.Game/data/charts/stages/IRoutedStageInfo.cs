namespace Morvane.Game;

/// <summary>A stage that is fought against the clock on a path of its own.</summary>
public interface IRoutedStageInfo : IStageInfo
{
    /// <summary>The path's points, paired by index with <see cref="WayPointY"/>.</summary>
    string WayPointX { get; }

    string WayPointY { get; }

    /// <summary>Seconds the run may last.</summary>
    int TimeLimit { get; }
}
