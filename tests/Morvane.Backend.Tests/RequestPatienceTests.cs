using Microsoft.Extensions.Time.Testing;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>How long a request may wait, in all, before it hears that the server is busy.</summary>
public sealed class RequestPatienceTests
{
    private static readonly TimeSpan Allowance = BackendServer.Patience;

    [Fact]
    public async Task EachWaitOfARequestTakesFromOneAllowanceSoThatItsLastStageIsToldWhatIsLeft()
    {
        var clock = new FakeTimeProvider();
        var patience = new RequestPatience(TimeSpan.FromSeconds(3), clock, CancellationToken.None);
        var given = new List<TimeSpan>();
        Task<bool> Wait(TimeSpan lasts)
        {
            given.Add(patience.Left);
            clock.Advance(lasts);
            return Task.FromResult(true);
        }

        // Room for the body, then room for its rest, then a worker: the three stages have three seconds between them.
        await patience.Wait(_ => Wait(TimeSpan.FromSeconds(1)));
        await patience.Wait(_ => Wait(TimeSpan.FromSeconds(1.5)));
        await patience.Wait(_ => Wait(TimeSpan.FromSeconds(2)));
        await patience.Wait(_ => Wait(TimeSpan.Zero));

        Assert.Equal([3, 2, 0.5, 0], given.Select(left => left.TotalSeconds));
    }

    [Fact]
    public async Task ALaterPieceOfAnAnswerWaitsForRoomAndForAWorkerWithinOnePatienceAndThenGivesUpBoth()
    {
        // One address holds all the room and all the workers; a reader from another has given its room back between two pieces.
        var clock = new FakeTimeProvider();
        var budget = new MemoryBudget();
        var workers = new FairShare(BackendServer.Workers, BackendServer.Workers);
        var rooms = new List<FairShare.Allotment>();
        // Large requests may take all but the room kept for small ones.
        foreach (var (size, n) in new[] { 32L, 32, 32, 16 }.Select((size, n) => (size << 20, n)))
            rooms.Add((await budget.Take($"crowd {n}", size, size, TimeSpan.Zero, CancellationToken.None))!);
        var busy = (await workers.Take("crowd", BackendServer.Workers, long.MaxValue, TimeSpan.Zero, CancellationToken.None))!;
        using var room = (await budget.Take("reader", 0, 0, TimeSpan.Zero, CancellationToken.None))!;

        var next = Task.Run(() => BackendServer.NextPiece(room, workers, new RequestPatience(Allowance, clock, CancellationToken.None), clock));
        await Until(() => budget.IsWaitedFor);

        // Room comes once most of the patience has gone, and the worker has only what is left of it.
        clock.Advance(Allowance - TimeSpan.FromSeconds(1));
        rooms[0].Dispose();
        await Until(() => !budget.IsWaitedFor && room.Held == GameBackend.PieceBytes && workers.IsWaitedFor);
        Assert.False(next.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(1));
        var (worker, _) = await Ends(next);
        Assert.Null(worker);

        // Nothing is left waiting for a worker that would be held for nobody.
        busy.Shrink(BackendServer.Workers - 1);
        using var another = await workers.Take("another", 1, long.MaxValue, TimeSpan.Zero, CancellationToken.None);
        Assert.NotNull(another);
        rooms.ForEach(held => held.Dispose());
    }
}
