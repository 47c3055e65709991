namespace Morvane.Game;

/// <summary>Times a button that repeats while held: after half a second of game time, then whenever game time has moved.</summary>
public sealed class HeldButton
{
    private const double FirstDelay = 0.5;

    private double mDelay;
    private double mLastStep;

    public bool IsHeld { get; private set; }

    public void Begin() => (IsHeld, mDelay, mLastStep) = (true, FirstDelay, Time.Now);

    public void End() => IsHeld = false;

    /// <summary>Takes a step if one is due.</summary>
    public void Repeat<T>(T owner, Action<T> step)
    {
        if (Time.Now - mLastStep <= mDelay)
            return;

        (mDelay, mLastStep) = (0, Time.Now);
        step(owner);
    }
}
