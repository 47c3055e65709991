using System.Runtime.CompilerServices;

namespace Morvane.Harness;

// Letting time pass.
public sealed partial class Player
{
    /// <summary>Lets frames pass.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.Step();
        mHost?.Runtime.MakeCurrent();
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(double seconds) => Step(HeadlessHost.StepsIn(seconds));

    /// <summary>Lets frames pass until a condition holds, and fails if it does not within so many real seconds.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!HoldsWithin(seconds, condition))
            throw new StepFailure($"Waited {seconds} s in vain for {what}. {Surroundings()}");
    }

    internal void StepOwnGame()
    {
        if (mHost is { Runtime.IsQuitRequested: false })
            mHost.Step();
        else
            Device.Clock.Now += HeadlessHost.StepLength;
    }

    private bool HoldsWithin(double seconds, Func<bool> condition)
    {
        Runtime.MakeCurrent();
        for (var left = HeadlessHost.StepsIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }

        return true;
    }
}
