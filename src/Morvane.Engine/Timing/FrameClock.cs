namespace Morvane.Engine;

/// <summary>One game's time. Doubles, since an idle game runs for days and a float loses the frame within one.</summary>
public sealed class FrameClock
{
    /// <summary>Game seconds per real second, from the next step on. At 0 updates and input go on while timers stand.</summary>
    public float Scale { get; set; } = 1;

    public double Now { get; private set; }

    public float Delta { get; private set; }

    public double RealNow { get; private set; }

    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    internal void Advance(double realSeconds)
    {
        Frame++;
        RealDelta = (float)realSeconds;
        RealNow = Frame * realSeconds;
        Delta = (float)(realSeconds * Scale);
        Now += realSeconds * Scale;
    }
}
