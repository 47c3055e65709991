namespace Morvane.Desktop;

/// <summary>Deals out sixty steps a real second, whatever the display does.</summary>
internal sealed class StepTimer
{
    /// <summary>A longer stall is not caught up with: the game would race, and offline earnings cover the gap.</summary>
    public const int MostStepsAtOnce = 15;

    private long mStepsDealt;

    public int TakeDueSteps(TimeSpan elapsed)
    {
        var due = (long)(elapsed.TotalSeconds * Runtime.StepsPerSecond) - mStepsDealt;
        mStepsDealt += due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }

    /// <summary>How long it is until so many more steps are due.</summary>
    public TimeSpan UntilDue(int steps, TimeSpan elapsed) =>
        TimeSpan.FromSeconds(Math.Max(0, (double)(mStepsDealt + steps) / Runtime.StepsPerSecond - elapsed.TotalSeconds));
}
