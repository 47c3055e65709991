using System.IO.Pipelines;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>Calls that a timer or a cancelling makes after what they touch has ended, as a busy machine makes them.</summary>
public sealed class LateCallbackTests
{
    [Fact]
    public void ABodysPaceThatFallsDueAfterItsRequestHasEndedTouchesNothing()
    {
        var (reader, clock) = (new RequestReader(), new HeldTimers());
        using var abandoned = new CancellationTokenSource();
        var pace = new RequestBody.Pace(reader, body: null, abandoned.Token, clock);

        // While the body comes, a pace that falls due cuts its read.
        clock.RunDue();
        Assert.Equal(1, reader.Cuts);

        // A call that was already due as the pace ended comes after the request is over, and so does the client's leaving.
        pace.Dispose();
        reader.End();
        clock.RunDue();
        abandoned.Cancel();
        Assert.Equal(1, reader.Cuts);
    }

    /// <summary>Timers that run only when the test says, and then even once disposed, as a call already due does.</summary>
    private sealed class HeldTimers : TimeProvider
    {
        private readonly List<(TimerCallback Callback, object? State)> mTimers = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            mTimers.Add((callback, state));
            return new Held();
        }

        public void RunDue() => mTimers.ForEach(timer => timer.Callback(timer.State));

        private sealed class Held : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    /// <summary>A request's reader as the web server's is: once its request has ended, it throws at whatever touches it.</summary>
    private sealed class RequestReader : PipeReader
    {
        private bool mHasEnded;

        public int Cuts { get; private set; }

        public void End() => mHasEnded = true;

        public override void CancelPendingRead()
        {
            ObjectDisposedException.ThrowIf(mHasEnded, this);
            Cuts++;
        }

        public override void AdvanceTo(SequencePosition consumed) => throw new NotSupportedException();

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => throw new NotSupportedException();

        public override void Complete(Exception? exception = null) => mHasEnded = true;

        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) => throw new NotSupportedException();

        public override bool TryRead(out ReadResult result) => throw new NotSupportedException();
    }
}
