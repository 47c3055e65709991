using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>Calls that a timer or a cancelling makes after what they touch has ended, as a busy machine makes them.</summary>
public sealed class LateCallbackTests
{
    [Fact]
    public async Task ABodysPaceThatFallsDueAfterItsRequestHasEndedTouchesNothing()
    {
        // A web server whose request reads its body under a pace; the pace's timer runs only when the test says.
        var (clock, cuts) = (new HeldTimers(), 0);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        await using var web = builder.Build();
        web.Run(async context =>
        {
            var reader = context.Request.BodyReader;
            using var pace = new RequestBody.Pace(reader, body: null, context.RequestAborted, clock);
            clock.RunDue();
            for (var isWhole = false; !isWhole;)
            {
                var read = await reader.ReadAsync();
                reader.AdvanceTo(read.Buffer.End);
                (cuts, isWhole) = (cuts + (read.IsCanceled ? 1 : 0), read.IsCompleted);
            }
        });
        await web.StartAsync();
        using (var client = new HttpClient())
            Assert.True((await client.PostAsync(web.Urls.First(), new StringContent("{}"))).IsSuccessStatusCode);
        await web.StopAsync();

        // While the body came, a pace that fell due cut its read. A call that was already due as the pace ended comes once the
        // request is over, when the web server's reader throws at whatever touches it.
        Assert.Equal(1, cuts);
        clock.RunDue();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutThatComesWhileAnotherIsUnderWayIsNotHeldBehindItNorLost(bool byLeaving)
    {
        // The web server runs a read's next step within the cut that wakes it, and another cut may come meanwhile on a thread of its
        // own: the client's leaving, which the web server tells on a thread that holds the client's connection, which the step may
        // wait for; or the pace's timer, which the step may have fall due again at once, as when it ran a moment early and the body
        // was not yet behind. Here the step waits for that cut. It must not wait for the first, nor be lost: a body that sends
        // nothing more would be read for good, and hold its connection and its room.
        var clock = new HeldTimers();
        using var gone = new CancellationTokenSource();
        bool? came = null;
        var cuts = 0;
        var reader = new CutReader(() =>
        {
            cuts++;
            came ??= Task.Run(byLeaving ? gone.Cancel : clock.RunDue).Wait(TimeSpan.FromSeconds(60));
        });
        using var pace = new RequestBody.Pace(reader, body: null, gone.Token, clock);

        // The body falls behind, and its pace cuts the read; the cut that came meanwhile is made once that one has ended.
        clock.RunDue();
        Assert.True(came, "The cut that came meanwhile waited for the first, and the first for it.");
        Assert.Equal(2, cuts);
    }

    [Fact]
    public async Task ASilenceThatFallsDueAfterTheLimitsHaveEndedCutsNothing()
    {
        // A connection that says nothing, held by limits whose timer runs only when the test says, past its silence.
        var clock = new HeldTimers();
        var limits = new ConnectionLimits(64, clock);
        var (connection, end) = (new Counted(), new TaskCompletionSource());
        var held = limits.Connected(connection, () => end.Task);
        clock.Now += ConnectionLimits.Silence;

        // A call that was already due as the limits ended comes once the server has stopped, and finds nothing of it to cut.
        limits.Dispose();
        clock.RunDue();
        Assert.Equal((0, 1), (connection.Aborts, limits.Open));
        end.SetResult();
        await held;
    }

    [Fact]
    public async Task AHandBackThatIsUnderWayAsTheServerStopsIsWaitedForAndNoneComesAfter()
    {
        // A look that is handing back, as one that its timer ran just before the server stopped.
        var (held, handedBack) = (100L << 20, 0);
        using var handing = new SemaphoreSlim(0);
        using var goOn = new SemaphoreSlim(0);
        var memory = new MemoryHandBack(() => held, () => 0, () =>
        {
            handedBack++;
            handing.Release();
            goOn.Wait();
        });
        held += MemoryHandBack.GrownBytes;
        memory.Look();
        var underWay = Task.Run(memory.Look);
        await handing.WaitAsync();

        // Disposing waits for it, so that it collects and lets go of nothing once the server has stopped.
        var disposing = Task.Run(memory.Dispose);
        Assert.NotSame(disposing, await Task.WhenAny(disposing, Task.Delay(TimeSpan.FromMilliseconds(200))));
        goOn.Release();
        await Task.WhenAll(disposing, underWay);

        // Nor does a look that comes after, however the process grows.
        for (var look = 0; look < 2 * MemoryHandBack.LooksApart; look++)
        {
            held += MemoryHandBack.GrownBytes;
            memory.Look();
        }

        Assert.Equal(1, handedBack);
    }

    [Fact]
    public async Task AConnectionWhoseSocketIsClosedAsItComesIsServedNothingAndFaultsNothing()
    {
        // A newcomer may take a connection's place between its accept and its first step, which closes its socket.
        var connection = new DefaultConnectionContext();
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Dispose();
        connection.Features.Set<IConnectionSocketFeature>(new SocketOf(socket));
        var served = false;
        await HttpAnswers.HoldUnsent(connection, () =>
        {
            served = true;
            return Task.CompletedTask;
        });
        Assert.False(served);
    }

    /// <summary>A connection that counts how often it is cut.</summary>
    private sealed class Counted : DefaultConnectionContext
    {
        public int Aborts { get; private set; }

        public override void Abort(ConnectionAbortedException abortReason) => Aborts++;
    }

    /// <summary>
    /// Timers that run only when the test says, and then even once disposed, as a call already due does; and a time that stands
    /// still but as the test moves it.
    /// </summary>
    private sealed class HeldTimers : TimeProvider
    {
        private readonly List<(TimerCallback Callback, object? State)> mTimers = [];

        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            lock (mTimers)
                mTimers.Add((callback, state));
            return new Held();
        }

        /// <summary>Runs every timer, on the caller's thread, as a timer's own thread would: a call may come while another runs.</summary>
        public void RunDue()
        {
            List<(TimerCallback Callback, object? State)> due;
            lock (mTimers)
                due = [.. mTimers];
            due.ForEach(timer => timer.Callback(timer.State));
        }

        private sealed class Held : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
