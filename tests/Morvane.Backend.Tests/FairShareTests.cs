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
        var greedy = new List<FairShare.Hold>();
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

    private static Task<FairShare.Hold?> Take(FairShare share, string address) =>
        share.Take(address, 1, long.MaxValue, Patience, CancellationToken.None);
}
