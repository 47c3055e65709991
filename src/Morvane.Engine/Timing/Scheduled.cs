/*
 * Carries either one call or a routine through its waits. WaitFor records when the wait ends, the
 * scheduler asks IsDue each step, and Advance then makes the call or moves the routine to its next
 * wait.
 */
namespace Morvane.Engine;

/// <summary>A delayed call or a routine that is under way.</summary>
public sealed class Scheduled
{
    private readonly Node mNode;
    private readonly Action? mCall;
    private readonly IEnumerator<Wait>? mRoutine;
    private Func<bool>? mCondition;
    private double mDueTime;
    private long mWaitingSince;
    private bool mIsOver;

    internal Scheduled(Node node, Component? owner, Action? call, IEnumerator<Wait>? routine) =>
        (mNode, Owner, mCall, mRoutine) = (node, owner, call, routine);

    public bool IsPending => !mIsOver && (Owner?.IsAlive ?? mNode.IsAlive);

    internal Component? Owner { get; }

    internal bool IsRoutine => mRoutine is not null;

    public void Stop() => mIsOver = true;

    internal void WaitFor(Wait wait)
    {
        var clock = mNode.Runtime.Clock;
        (mDueTime, mCondition, mWaitingSince) = (clock.Now + wait.Duration, wait.Condition, clock.Frame);
    }

    /// <summary>
    /// The frame must have moved on, so a wait of 0 seconds ends in a later frame, even while game
    /// time stands.
    /// </summary>
    internal bool IsDue(FrameClock clock) => clock.Frame > mWaitingSince && clock.Now >= mDueTime && IsPending;

    internal void Advance()
    {
        var goesOn = false;
        try
        {
            // A condition that is still false keeps the wait, to be asked again next step.
            goesOn = mCondition?.Invoke() == false || TakeStep();
        }
        finally
        {
            // An exception leaves goesOn false, which ends it; a Stop from inside the step also
            // holds.
            mIsOver |= !goesOn;
        }
    }

    private bool TakeStep()
    {
        if (mRoutine is null)
        {
            mIsOver = true;
            mCall?.Invoke();
            return false;
        }

        if (!mRoutine.MoveNext())
            return false;

        WaitFor(mRoutine.Current);
        return true;
    }
}
