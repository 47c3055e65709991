using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Time.Testing;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>What room a body takes as it comes, and what room a crowd of bodies that lag leaves to the rest.</summary>
public sealed class RequestBodyTests
{
    private const int Claimed = 65_000;
    private const int Large = 2 << 20;

    [Theory]
    [InlineData(false, Claimed)]
    [InlineData(true, 2 * RequestBody.FirstBytes)]
    public async Task ABodyThatLagsHoldsRoomOnlyForWhatHasComeAndOneThatComesAtOnceForItsWholeLength(bool lags, int holds)
    {
        // Its first bytes come at once, and the next after a while: longer than a player's pace allows them, or not at all.
        var clock = new FakeTimeProvider();
        var came = 0L;
        using var reading = await Reading.Begin(clock, new BodyPace(clock, _ => Interlocked.Increment(ref came), () => { }));
        var (room, pipe) = (reading.Room, reading.Pipe);

        await pipe.Writer.WriteAsync(new byte[RequestBody.FirstBytes]);
        await Until(() => Interlocked.Read(ref came) > 1);
        if (lags)
            clock.Advance(TimeSpan.FromSeconds(1));
        await pipe.Writer.WriteAsync(new byte[2]);
        await Until(() => room.Held > RequestBody.FirstBytes);
        Assert.Equal(holds, room.Held);

        await reading.EndsWhole(RequestBody.FirstBytes + 2);
    }

    [Fact]
    public async Task ABodyThatTookRoomForItsWholeLengthAndThenStallsKeepsOnlyWhatHasComeOnceItIsBehindAPlayersPace()
    {
        // Its first bytes come at once, and a few more, so that it takes room for its whole length; then nothing comes.
        var clock = new FakeTimeProvider();
        using var reading = await Reading.Begin(clock);
        var (room, pipe) = (reading.Room, reading.Pipe);
        var came = RequestBody.FirstBytes + 2;
        await pipe.Writer.WriteAsync(new byte[came]);
        await Until(() => room.Held == Claimed);

        // A player's game would have sent the rest by now.
        clock.Advance(PastPace(came));
        await Until(() => room.Held == came);

        await reading.EndsWhole(came);
    }

    [Theory]
    [InlineData(Large, false)]
    [InlineData(300 << 10, true)]
    public async Task ALargeBodyKeepsAPlayersPaceOnlyWhileItWouldComeWholeWithinTheGamesPatience(int claimed, bool keepsWhole)
    {
        // A quarter of a megabyte comes at once, so that the body takes room for its whole length; then nothing comes for as long as
        // the game would take to send it if it sent 2 MB whole within its patience, its first bytes at the least rate. A body of
        // 300 KB has the least rate for all of it.
        var clock = new FakeTimeProvider();
        using var reading = await Reading.Begin(clock, claimed: claimed);
        var (room, pipe, read) = (reading.Room, reading.Pipe, reading.Read);
        const int Came = 256 << 10;
        await pipe.Writer.WriteAsync(new byte[Came]);
        await Until(() => room.Held == claimed);

        var due = TimeSpan.FromSeconds((Came * RequestBody.WholeWithin.TotalSeconds / Large)
            + (RequestBody.FirstBytes / (double)BackendServer.MinimumRate)) + TimeSpan.FromMilliseconds(1);
        Assert.True(due < PastPace(Came));
        clock.Advance(due);
        if (keepsWhole)
            Assert.Equal(claimed, room.Held);
        else
            await Until(() => room.Held == Came);

        await pipe.Writer.WriteAsync(new byte[claimed - Came]);
        await pipe.Writer.CompleteAsync();
        Assert.Equal(RequestBody.Outcome.Whole, await Ends(read));
        Assert.Equal(claimed, reading.Body.Bytes.Length);
    }

    [Fact]
    public async Task ABodyWhosePaceFallsDueWhileWhatItsClientSentWaitsToBeReadIsNotBehind()
    {
        // A busy server reads a body late: its pace falls due while the bytes that its client sent at once wait for the read. The
        // read's steps run only when the test lets them, so that the bytes come between the cut and the read that it wakes. A crowd's
        // bodies hold all the room that bodies that lag may fill, so that a body taken to lag would be told that the server is busy.
        var clock = new FakeTimeProvider();
        var budget = new MemoryBudget();
        var crowd = await FillRoomForLagging(budget);
        var steps = new HeldSteps();
        using var reading = await Reading.Begin(clock, budget: budget, claimed: Large, steps: steps);
        var (room, pipe, read) = (reading.Room, reading.Pipe, reading.Read);
        var came = RequestBody.FirstBytes + 2;
        await pipe.Writer.WriteAsync(new byte[came]);
        await Until(() => steps.Run() && room.Held == Large);

        clock.Advance(PastPace(came));
        await pipe.Writer.WriteAsync(new byte[ConnectionLimits.UnreadBytes]);
        steps.Run();
        Assert.Equal(Large, room.Held);

        var rest = pipe.Writer.WriteAsync(new byte[Large - came - ConnectionLimits.UnreadBytes]).AsTask();
        await Until(() => steps.Run() && rest.IsCompleted);
        await pipe.Writer.CompleteAsync();
        await Until(() => steps.Run() && read.IsCompleted);
        Assert.Equal(RequestBody.Outcome.Whole, await read);
        Assert.Equal(Large, room.Held);
        crowd.ForEach(held => held.Dispose());
    }

    [Fact]
    public async Task ABodyThatTookRoomForItsWholeLengthAndThenStallsGivesWayOnceItIsBehindIfBodiesThatLagFillTheirRoom()
    {
        // A crowd's bodies hold all the room that bodies that lag may fill.
        var clock = new FakeTimeProvider();
        var budget = new MemoryBudget();
        var crowd = await FillRoomForLagging(budget);

        // A body comes at once, all but its last bytes, and so takes room for its whole length; then nothing comes, as a crowd's
        // bodies do that would hold all the room between them until each was cut.
        using var reading = await Reading.Begin(clock, budget: budget);
        var (room, pipe, read) = (reading.Room, reading.Pipe, reading.Read);
        var came = Claimed - 1;
        await pipe.Writer.WriteAsync(new byte[came]);
        await Until(() => room.Held == Claimed);

        // Once it is behind a player's pace, it may keep what has come only among the bodies that lag, and there is no room there.
        clock.Advance(PastPace(came));
        await Until(() => read.IsCompleted || room.Held < Claimed);
        Assert.True(read.IsCompleted, "It kept what had come beside the bodies that lag.");
        Assert.Equal(RequestBody.Outcome.NoRoomToLag, await read);

        crowd.ForEach(held => held.Dispose());
    }

    [Fact]
    public void ABodysPaceCutsItsReadOnlyOnceTheBodyIsBehindThoughTimersCountWholeMilliseconds()
    {
        // A few bytes have come, which a player's game sends in a millisecond and a half; the pace is to cut the read once the body is
        // behind that, and each cut finds whether it is.
        var clock = new WholeMillisecondTimers();
        const int Came = 100;
        var found = new List<bool>();
        RequestBody.Pace? pace = null;
        var reader = new CutReader(() => found.Add(pace!.Lags(Came)));
        using (pace = new RequestBody.Pace(reader, body: null, CancellationToken.None, clock))
        {
            pace.Began();
            pace.Allow(Came, untilBehind: true);
            for (var step = 0; step < 4; step++)
                clock.Advance(TimeSpan.FromMilliseconds(1));
        }

        Assert.Equal([true], found);
    }

    [Fact]
    public async Task ABodyIsHeldInABufferOfNoMoreThanTwiceWhatHasCome()
    {
        // A few bytes of a long body come, and then it ends: as a crowd's bodies do that are cut after their first bytes.
        var clock = new FakeTimeProvider();
        using var reading = await Reading.Begin(clock);
        var (room, pipe, body, read) = (reading.Room, reading.Pipe, reading.Body, reading.Read);

        const int Came = 300;
        await pipe.Writer.WriteAsync(new byte[Came]);
        await pipe.Writer.CompleteAsync();
        Assert.Equal(RequestBody.Outcome.Whole, await Ends(read));
        Assert.InRange(body.BufferBytes, Came, 2 * Came);
        Assert.Equal(RequestBody.FirstBytes, room.Held);
    }

    [Fact]
    public async Task ABodyThatGrowsAgainAfterKeepingWhatHasComeHoldsNoMoreMemoryThanItsRoom()
    {
        // It takes room for its whole length, stalls until it keeps only what has come, an odd size, and then goes on slowly.
        var clock = new FakeTimeProvider();
        using var reading = await Reading.Begin(clock);
        var (room, pipe, body) = (reading.Room, reading.Pipe, reading.Body);
        var came = RequestBody.FirstBytes + 2;
        await pipe.Writer.WriteAsync(new byte[came]);
        await Until(() => room.Held == Claimed);
        clock.Advance(PastPace(came));
        await Until(() => room.Held == came);

        // The body takes its room before it moves into a larger buffer.
        await pipe.Writer.WriteAsync(new byte[2]);
        await Until(() => body.BufferBytes > came);
        Assert.InRange(body.BufferBytes, came + 2, room.Held);

        await reading.EndsWhole(came + 2);
    }

    [Fact]
    public unsafe void TheBuffersOfBodiesThatEndWhileOthersGoOnGiveTheirMemoryBackToTheSystem()
    {
        // Only the system can tell what of a process's memory it has taken back.
        if (!OperatingSystem.IsLinux())
            return;

        // A crowd's bodies end in any order: here every other one, while the rest still come.
        const int Bytes = (5 << 12) + 123;
        var bodies = Enumerable.Range(0, 512).Select(_ => new SystemBuffer(Bytes)).ToList();
        bodies.ForEach(body => body.GetSpan().Fill(1));
        var ended = bodies.Where((_, n) => n % 2 == 0).ToList();
        var addresses = ended.Select(body => (nint)body.Pin().Pointer).ToList();
        ended.ForEach(body => ((IDisposable)body).Dispose());

        // What another thread maps meanwhile may take some of the same addresses.
        Assert.InRange(addresses.Count(address => IsTaken(address, Bytes)), 0, ended.Count / 4);
        bodies.Except(ended).ToList().ForEach(body => ((IDisposable)body).Dispose());
    }

    [Fact]
    public async Task BodiesThatLagLeaveRoomForTheLargestBodyThatComesAtOnceWhateverTheyAskFor()
    {
        // A quarter of the most connections that a server holds come first, each let in with room for its first bytes, and lag past
        // them: they take more only while lagging bodies may.
        var budget = new MemoryBudget();
        var crowd = new List<FairShare.Allotment>();
        async Task Come(int count)
        {
            for (var n = crowd.Count; count-- > 0; n++)
                crowd.Add((await budget.Take($"10.0.{n >> 8}.{n & 255}", Claimed, RequestBody.FirstBytes, TimeSpan.Zero, CancellationToken.None))!);
        }

        await Come(1024);
        using var gaveUp = new CancellationTokenSource();
        Assert.All(await Task.WhenAll(crowd.Select(room => MemoryBudget.GrowLagging(room, 2 * RequestBody.FirstBytes, gaveUp.Token))), Assert.True);
        Assert.Equal(MemoryBudget.ForLagging, budget.Taken);

        // The rest come; from now on none takes more, however long it waits.
        await Come(3072);
        var more = crowd.Select(room => MemoryBudget.GrowLagging(room, Claimed, gaveUp.Token)).ToList();
        Assert.All(more, grown => Assert.False(grown.IsCompleted));

        // A player's largest save, which comes at once, takes its whole length beside them, at once.
        using var save = (await budget.Take("203.0.113.1", WireRequest.MaxBodyBytes, RequestBody.FirstBytes, TimeSpan.Zero, CancellationToken.None))!;
        Assert.True(await save.Grow(WireRequest.MaxBodyBytes, TimeSpan.Zero, CancellationToken.None));

        await gaveUp.CancelAsync();
        Assert.All(await Task.WhenAll(more), Assert.False);
        crowd.ForEach(room => room.Dispose());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WhatPilesUpWhileABodyThatLagsWaitsForRoomShowsNothingOfItsPace(bool roomComes)
    {
        // A crowd's bodies hold all the room that bodies that lag may fill.
        var clock = new FakeTimeProvider();
        var budget = new MemoryBudget();
        var crowd = await FillRoomForLagging(budget);

        // A body comes at once to its first bytes and then lags, so that it waits for room among those that lag; meanwhile the rest of
        // what its client sends piles up, as any client's does while the server does not read it.
        var came = 0L;
        var pace = new BodyPace(clock, _ => Interlocked.Increment(ref came), () => { });
        using var reading = await Reading.Begin(clock, pace, budget, RequestBody.LargeBytes);
        var (room, pipe, read) = (reading.Room, reading.Pipe, reading.Read);
        await pipe.Writer.WriteAsync(new byte[RequestBody.FirstBytes]);
        await Until(() => Interlocked.Read(ref came) > 1);
        clock.Advance(TimeSpan.FromSeconds(0.3));
        await pipe.Writer.WriteAsync(new byte[2]);
        await Until(() => budget.IsWaitedFor);
        clock.Advance(TimeSpan.FromSeconds(2));
        const int PiledUp = 40_000;
        await pipe.Writer.WriteAsync(new byte[PiledUp]);

        if (roomComes)
        {
            // It takes room for what has come, up to twice that, not for its whole length.
            crowd.Take(3).ToList().ForEach(held => held.Dispose());
            await Until(() => room.Held > 2 * RequestBody.FirstBytes);
            Assert.InRange(room.Held, RequestBody.FirstBytes + 2 + PiledUp, 2 * (RequestBody.FirstBytes + 2 + PiledUp));
        }
        else
        {
            // It is told that no room came for it among those that lag, which counts its connection as one that lags.
            clock.Advance(BackendServer.Patience);
            Assert.Equal(RequestBody.Outcome.NoRoomToLag, await Ends(read));
        }

        crowd.ForEach(held => held.Dispose());
    }

    /// <summary>Bodies of a crowd from as many addresses, that lag and hold all the room that bodies that lag may fill.</summary>
    private static async Task<List<FairShare.Allotment>> FillRoomForLagging(MemoryBudget budget)
    {
        var crowd = new List<FairShare.Allotment>();
        for (var n = 0; n < 1024; n++)
        {
            var held = (await budget.Take($"10.1.{n >> 8}.{n & 255}", Claimed, RequestBody.FirstBytes, TimeSpan.Zero, CancellationToken.None))!;
            Assert.True(await MemoryBudget.GrowLagging(held, 2 * RequestBody.FirstBytes, CancellationToken.None));
            crowd.Add(held);
        }

        Assert.Equal(MemoryBudget.ForLagging, budget.Taken);
        return crowd;
    }

    /// <summary>
    /// Past the time that a player's game takes to send this many bytes, by the millisecond that timers may take to count it in whole
    /// milliseconds.
    /// </summary>
    private static TimeSpan PastPace(int came) => TimeSpan.FromSeconds(came / (double)BackendServer.MinimumRate) + TimeSpan.FromMilliseconds(1);

    /// <summary>Whether any whole page within these bytes is still the process's memory.</summary>
    private static bool IsTaken(nint address, int bytes)
    {
        var page = Environment.SystemPageSize;
        var (first, end) = ((address + page - 1) & ~(nint)(page - 1), (address + bytes) & ~(nint)(page - 1));
        var resident = new byte[(end - first) / page];
        return PagesResident(first, (nuint)(end - first), resident) == 0 && resident.Any(flags => (flags & 1) != 0);
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int PagesResident(nint address, nuint length, byte[] resident);

    private sealed record BodyPipe(PipeReader Reader) : IRequestBodyPipeFeature;

    /// <summary>A clock that the test moves, whose timers drop what their times have beyond whole milliseconds, as the system's do.</summary>
    private sealed class WholeMillisecondTimers : TimeProvider
    {
        private readonly FakeTimeProvider mClock = new();

        public override long TimestampFrequency => mClock.TimestampFrequency;

        public override long GetTimestamp() => mClock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => mClock.GetUtcNow();

        public void Advance(TimeSpan time) => mClock.Advance(time);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new Whole(mClock.CreateTimer(callback, state, Drop(dueTime), Drop(period)));

        private static TimeSpan Drop(TimeSpan time) =>
            time == Timeout.InfiniteTimeSpan ? time : TimeSpan.FromMilliseconds(Math.Floor(time.TotalMilliseconds));

        private sealed class Whole(ITimer timer) : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(Drop(dueTime), Drop(period));

            public void Dispose() => timer.Dispose();

            public ValueTask DisposeAsync() => timer.DisposeAsync();
        }
    }

    /// <summary>Runs the steps given to it only when it is told to, on the thread that tells it.</summary>
    private sealed class HeldSteps : PipeScheduler
    {
        private readonly ConcurrentQueue<(Action<object?> Step, object? State)> mSteps = [];

        public override void Schedule(Action<object?> action, object? state) => mSteps.Enqueue((action, state));

        /// <summary>Runs every step that waits, and those that they leave; true, to be used within a wait for a state.</summary>
        public bool Run()
        {
            while (mSteps.TryDequeue(out var next))
                next.Step(next.State);
            return true;
        }
    }

    /// <summary>A body of the claimed length being read, into room that it was let in with, as its bytes are written to the pipe.</summary>
    private sealed record Reading(FairShare.Allotment Room, Pipe Pipe, RequestBody Body, Task<RequestBody.Outcome> Read) : IDisposable
    {
        /// <param name="steps">Where the read's steps run after each wait for bytes; by default, on the thread pool.</param>
        public static async Task<Reading> Begin(
            FakeTimeProvider clock, BodyPace? pace = null, MemoryBudget? budget = null, int claimed = Claimed, PipeScheduler? steps = null)
        {
            budget ??= new MemoryBudget();
            var room = (await budget.Take("198.51.100.1", claimed, RequestBody.FirstBytes, TimeSpan.Zero, CancellationToken.None))!;
            var pipe = new Pipe(new PipeOptions(readerScheduler: steps ?? PipeScheduler.ThreadPool, useSynchronizationContext: false));
            var context = new DefaultHttpContext();
            context.Request.ContentLength = claimed;

            // Each read finds all that has been written, as the web server's do.
            context.Features.Set<IRequestBodyPipeFeature>(new BodyPipe(pipe.Reader));
            if (pace is not null)
                context.Features.Set(pace);
            var body = new RequestBody(clock);
            var patience = new RequestPatience(BackendServer.Patience, clock, CancellationToken.None);
            return new Reading(room, pipe, body, Task.Run(() => body.ReadFrom(context.Request, room, patience, CancellationToken.None)));
        }

        /// <summary>Sends the rest of the body after the bytes that have come, and sees it read whole.</summary>
        public async Task EndsWhole(int came)
        {
            await Pipe.Writer.WriteAsync(new byte[Claimed - came]);
            await Pipe.Writer.CompleteAsync();
            Assert.Equal(RequestBody.Outcome.Whole, await Ends(Read));
            Assert.Equal(Claimed, Body.Bytes.Length);
        }

        public void Dispose()
        {
            Body.Dispose();
            Room.Dispose();
        }
    }
}
