using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>How the server's memory and workers go round when more is asked for than there is.</summary>
public sealed class FairShareTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task WhatComesFreeGoesToTheAddressThatHoldsLeastAndThenInTheOrderTheyWaited()
    {
        var share = new FairShare(total: 4, perAddress: 4);
        var greedy = new List<FairShare.Allotment>();
        for (var n = 0; n < 4; n++)
            greedy.Add((await Take(share, "greedy"))!);

        var (greedyFirst, greedySecond) = (Take(share, "greedy"), Take(share, "greedy"));
        var other = Take(share, "other");

        greedy[0].Dispose();
        Assert.NotNull(await other);
        Assert.False(greedyFirst.IsCompleted || greedySecond.IsCompleted);

        greedy[1].Dispose();
        Assert.NotNull(await greedyFirst);
        Assert.False(greedySecond.IsCompleted);
    }

    [Fact]
    public async Task AWaiterThatGivesUpLeavesNothingHeldAndAHoldThatShrinksServesTheNext()
    {
        var share = new FairShare(total: 10, perAddress: 6);
        var large = (await share.Take("one", 6, long.MaxValue, Patience, CancellationToken.None))!;
        Assert.Null(await share.Take("one", 1, long.MaxValue, TimeSpan.FromMilliseconds(50), CancellationToken.None));

        // Another address may take what is left, and no more; a hold that shrinks lets the waiting one in.
        var rest = (await share.Take("two", 4, long.MaxValue, Patience, CancellationToken.None))!;
        var waiting = share.Take("two", 2, long.MaxValue, Patience, CancellationToken.None);
        large.Shrink(4);
        Assert.Equal(2, (await waiting)!.Held);
        Assert.Equal(4, large.Held);

        // A hold may not pass what its kind may take of the whole.
        rest.Dispose();
        Assert.Null(await share.Take("three", 3, 5, TimeSpan.FromMilliseconds(50), CancellationToken.None));
        Assert.NotNull(await share.Take("three", 3, 10, Patience, CancellationToken.None));
    }

    /// <summary>
    /// A crowd fills the room with holds of one, and each turn one of them gives its hold back and asks again at once. A player who
    /// needs three must have them once three have come free, whether it asks anew or grows what it holds, and of either kind.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 2)]
    [InlineData(1, 10, 3, 3)]
    [InlineData(0, 8, 4, 2)]
    public async Task ARequestThatNeedsMoreThanOneReleaseIsServedBeforeACrowdThatTakesAndGivesBackSmallHolds(
        int playerHolds, int most, int crowdAddresses, int crowdEach)
    {
        var share = new FairShare(total: 10, perAddress: 10);
        var player = await Held(share, "player", playerHolds, most);
        var crowd = new Queue<Task<FairShare.Allotment?>>();
        for (var n = 0; n < crowdAddresses * crowdEach; n++)
            crowd.Enqueue(share.Take($"crowd {n % crowdAddresses}", 1, most, Patience, CancellationToken.None));

        var grown = player.Grow(playerHolds + 3, Patience, CancellationToken.None);
        var servedAt = default(int?);
        for (var turn = 1; turn <= 400 && servedAt is null; turn++)
        {
            var given = (await crowd.Dequeue())!;
            given.Dispose();
            crowd.Enqueue(share.Take(given.Address, 1, most, Patience, CancellationToken.None));
            if (player.Held == playerHolds + 3)
                servedAt = turn;
        }

        Assert.Equal(3, servedAt);
        Assert.True(await grown);

        // Those of the crowd who asked meanwhile have what the player gives back.
        player.Dispose();
        foreach (var waiting in crowd)
            Assert.NotNull(await waiting);
    }

    [Fact]
    public async Task AWaiterHeldBackOnlyByWhatItsOwnAddressHoldsKeepsNobodyElseWaitingAndIsServedOnceItsAddressGivesBack()
    {
        var share = new FairShare(total: 10, perAddress: 6);
        var (first, second) = (await Held(share, "a", 2), await Held(share, "a", 2));
        var other = await Held(share, "b", 4);
        var crowd = await Held(share, "c", 2);

        // The first waiter is the first in order, but its address would pass its share.
        var firstGrown = first.Grow(5, Patience, CancellationToken.None);
        var next = await Held(share, "b", 0);
        var nextGrown = next.Grow(1, Patience, CancellationToken.None);
        crowd.Shrink(1);
        Assert.Equal((2, 1), (first.Held, next.Held));

        // Once its address gives back it fits its share, and what comes free is kept for it.
        second.Dispose();
        var more = next.Grow(2, Patience, CancellationToken.None);
        Assert.Equal((2, 1), (first.Held, next.Held));
        crowd.Dispose();
        Assert.Equal((5, 1), (first.Held, next.Held));
        first.Shrink(4);
        Assert.Equal(2, next.Held);
        Assert.True(await firstGrown && await nextGrown && await more);
        Assert.Equal(4, other.Held);
    }

    [Fact]
    public async Task ALaterRequestOfAnAddressWaitsBehindItsEarlierOneAndTakesItsPlaceWhenItGoes()
    {
        var share = new FairShare(total: 10, perAddress: 6);
        var (first, second) = (await Held(share, "a", 4), await Held(share, "a", 0));

        using var gone = new CancellationTokenSource();
        var firstGrown = first.Grow(7, Patience, gone.Token);
        var secondGrown = second.Grow(1, Patience, CancellationToken.None);
        Assert.Equal((4, 0), (first.Held, second.Held));

        await gone.CancelAsync();
        Assert.False(await firstGrown);
        Assert.Equal((4, 1), (first.Held, second.Held));
        Assert.True(await secondGrown);
    }

    [Fact]
    public async Task AWaiterOfTheLargeKindKeepsWhatComesFreeFromOthersOfItsKindButNotFromSmallOnes()
    {
        const int Large = 8;
        var share = new FairShare(total: 10, perAddress: 10);
        var crowd = await Held(share, "crowd", 7);
        var (large, later) = (await Held(share, "large", 0, Large), await Held(share, "later", 0, Large));
        var small = await Held(share, "small", 0);

        var largeGrown = large.Grow(3, Patience, CancellationToken.None);
        var laterGrown = later.Grow(1, Patience, CancellationToken.None);
        Assert.True(await small.Grow(2, Patience, CancellationToken.None));
        Assert.Equal((0, 0, 2), (large.Held, later.Held, small.Held));

        crowd.Shrink(3);
        Assert.Equal((3, 0), (large.Held, later.Held));
        small.Dispose();
        Assert.Equal((3, 1), (large.Held, later.Held));
        Assert.True(await largeGrown && await laterGrown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AWaiterThatGivesUpOrWhoseClientGoesLeavesItsHoldAsItWasAndWhatItKeptGoesToTheNext(bool givesUp)
    {
        var share = new FairShare(total: 10, perAddress: 10);
        var crowd = new List<FairShare.Allotment>();
        for (var n = 0; n < 8; n++)
            crowd.Add(await Held(share, "crowd", 1));
        var (player, other) = (await Held(share, "player", 1), await Held(share, "other", 1));

        using var gone = new CancellationTokenSource();
        var playerGrown = player.Grow(5, givesUp ? TimeSpan.FromSeconds(2) : Patience, gone.Token);
        var next = await Held(share, "other", 0);
        var nextGrown = next.Grow(1, Patience, CancellationToken.None);
        crowd[0].Dispose();
        crowd[1].Dispose();
        Assert.Equal((1, 0), (player.Held, next.Held));
        Assert.False((await Held(share, "crowd", 0)).TryGrow(1));
        Assert.True(share.IsWaitedFor);

        if (!givesUp)
            await gone.CancelAsync();
        Assert.False(await playerGrown);
        Assert.Equal((1, 1), (player.Held, next.Held));
        Assert.True(await nextGrown);

        // One is free, as before the player asked.
        var probe = await Held(share, "probe", 0);
        Assert.False(probe.TryGrow(2));
        Assert.True(probe.TryGrow(1));
        Assert.Equal(1, other.Held);
        Assert.False(share.IsWaitedFor);
    }

    /// <summary>
    /// Thousands wait: addresses that would pass their share, large requests behind one that does not fit its kind, and small ones
    /// behind a player who needs three. Each release serves at most one of them, and must weigh no more than a few to find it.
    /// </summary>
    /// <remarks>
    /// The test framework starts a thread for each continuation posted to the context of a test, and a crowd of waiters that gave up
    /// together would have it start thousands at once, while other tests run; so the waiters wait off that context, and give up before
    /// the test ends.
    /// </remarks>
    [Fact]
    public Task AReleaseWeighsAFewWaitersForEachOneServedHoweverManyWait() => Task.Run(async () =>
    {
        const int Total = 20_000, Kept = 100, Waiters = 1_000;
        var share = new FairShare(Total, perAddress: 10);
        var room = new Queue<FairShare.Allotment>();
        for (var n = 0; n < Total / 2; n++)
            room.Enqueue(await Held(share, $"full {n / 10}", 1));

        using var done = new CancellationTokenSource();
        var waiting = new List<(FairShare.Allotment Hold, long To, Task<bool> Grown)>();
        async Task Wait(string address, long holds, long to, long most = Total)
        {
            var hold = await Held(share, address, holds, most);
            waiting.Add((hold, to, hold.Grow(to, Patience, done.Token)));
        }

        for (var n = 0; n < 2 * Waiters; n++)
            await Wait($"at its share {n}", 5, 11);
        await Wait("large", 0, 8, Total - Kept);
        for (var n = 0; n < Waiters; n++)
            await Wait($"large {n}", 0, 1, Total - Kept);
        await Wait("player", 0, 3);
        for (var n = 0; n < Waiters; n++)
            await Wait($"small {n}", 0, 1);

        try
        {
            for (var release = 1; release <= Waiters + 3; release++)
            {
                var weighed = share.Weighed;
                room.Dequeue().Dispose();
                Assert.InRange(share.Weighed - weighed, 0, 4);
            }

            var served = waiting.Where(waiter => waiter.Hold.Held == waiter.To).Select(waiter => waiter.Hold.Address);
            Assert.Equal(["player", .. Enumerable.Range(0, Waiters).Select(n => $"small {n}")], served);
        }
        finally
        {
            await done.CancelAsync();
            await Task.WhenAll(waiting.Select(waiter => waiter.Grown));
        }

        Assert.False(share.IsWaitedFor);
    });

    private static Task<FairShare.Allotment?> Take(FairShare share, string address) =>
        share.Take(address, 1, long.MaxValue, Patience, CancellationToken.None);

    /// <summary>A hold of this much that must be free now.</summary>
    private static async Task<FairShare.Allotment> Held(FairShare share, string address, long amount, long most = long.MaxValue)
    {
        var take = share.Take(address, amount, most, Patience, CancellationToken.None);
        Assert.True(take.IsCompletedSuccessfully);
        return (await take)!;
    }
}
