using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Input, then the steps that are due, then a frame if anyone can see it.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window)
{
    /// <summary>Waking costs more than a step does. Any more at once, and the battle's sounds would come in audible bunches.</summary>
    private const int StepsPerRest = 4;

    private readonly WindowInput mInput = new(runtime, window);
    private readonly StepTimer mTimer = new();
    private readonly Action<SKCanvas> mPaint = runtime.Draw;
    private long mLastDrawnStep;
    private volatile bool mIsInterrupted;

    private bool IsResting => !window.CanBeSeen || runtime.DrawInterval >= StepsPerRest;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Interrupt);

        // The first step loads the scene; before it there is nothing to draw or to wait for.
        runtime.Step();
        var watch = Stopwatch.StartNew();
        while (!runtime.IsQuitRequested && !mIsInterrupted)
        {
            mInput.Poll();
            for (var due = mTimer.TakeDueSteps(watch.Elapsed); due > 0 && !runtime.IsQuitRequested; due--)
                runtime.Step();

            DrawIfDue();
            SDL_DelayNS((ulong)mTimer.UntilDue(IsResting ? StepsPerRest : 1, watch.Elapsed).TotalNanoseconds);
        }
    }

    private void DrawIfDue()
    {
        if (!window.CanBeSeen || (runtime.Clock.Frame - mLastDrawnStep < runtime.DrawInterval && !window.IsStale))
            return;

        mLastDrawnStep = runtime.Clock.Frame;
        window.Draw(mPaint);
    }

    // Ctrl+C, a closed terminal and a system shutdown end the game as closing its window does.
    private void Interrupt(PosixSignalContext signal)
    {
        signal.Cancel = !mIsInterrupted;
        mIsInterrupted = true;
    }
}
