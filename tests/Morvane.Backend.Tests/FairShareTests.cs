using Morvane.Server;
using Xunit.Abstractions;
using Claim = Morvane.Server.FairQueue.Claim;
using Request = Morvane.Backend.Tests.FairQueueModel.Request;

namespace Morvane.Backend.Tests;

/// <summary>
/// How the server's memory and workers go round when more is asked for than there is: the fair queue's turns, counted in turns
/// under randomised crowds and in the cases that crowds have brought, and the share that has requests wait for them. The queue is
/// driven a step at a time, so that nothing here depends on how fast the machine is.
/// </summary>
public sealed class FairShareTests(ITestOutputHelper output)
{
    /// <summary>
    /// A crowd fills the room one at a time, and each turn one of them gives its one back and asks again at once. A player who
    /// holds some and needs more than one release has what it needs once that much has come free, after the turn of each address
    /// that waited before it, and the crowd's cheaper turns that go before its own, which cost no more in all than it does: holding
    /// more than each of the crowd does not put it behind them. The first row is the player that held 2 of 10 and asked for 5 more,
    /// against 8 addresses holding 1 each, and held 2 still after 1,000 releases.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 10, 8, 1, 5)]
    [InlineData(2, 5, 10, 8, 2, 8 + 5)]
    [InlineData(0, 3, 10, 5, 2, 3)]
    [InlineData(1, 3, 10, 3, 3, 3)]
    [InlineData(0, 3, 8, 4, 2, 3)]
    public void ARequestThatNeedsMoreThanOneReleaseIsServedOnceThatMuchHasComeFreeThoughACrowdTakesAndGivesBackOnes(
        int playerHolds, int needs, int most, int crowdAddresses, int crowdEach, int servedAt)
    {
        var queue = new FairQueue(10, 10, most < 10 ? [most] : []);
        var player = new Claim("player");
        Assert.True(queue.Ask(player, playerHolds, most));
        var crowd = new Queue<Claim>();
        for (var n = 0; n < crowdAddresses * crowdEach; n++)
        {
            crowd.Enqueue(new Claim($"crowd {n % crowdAddresses}"));
            queue.Ask(crowd.Last(), 1, most);
        }

        Assert.False(queue.Ask(player, playerHolds + needs, most));
        var release = 0;
        while (player.IsWaiting && release < 1_000)
        {
            var given = crowd.Dequeue();
            Assert.Equal(1, given.Held);
            queue.Shrink(given, 0);
            queue.Ask(given, 1, most);
            crowd.Enqueue(given);
            release++;
        }

        Assert.Equal(servedAt + needs, release);
        Assert.Equal(playerHolds + needs, player.Held);

        // Those of the crowd who asked meanwhile have what the player gives back, as far as it goes.
        queue.Shrink(player, 0);
        Assert.Equal(Math.Min(crowd.Count, most), crowd.Count(claim => claim.Held == 1));
    }

    [Fact]
    public void ALaterRequestOfAnAddressWaitsBehindItsEarlierOneAndTakesItsTurnWhenItGoes()
    {
        var queue = new FairQueue(10, 6);
        var (first, second) = (new Claim("a"), new Claim("a"));
        Assert.True(queue.Ask(first, 4, 10));

        // The first asks for more than its address's share, so it has no turn; the later one waits behind it all the same.
        Assert.False(queue.Ask(first, 7, 10));
        Assert.False(queue.Ask(second, 1, 10));
        Assert.Equal((4, 0), (first.Held, second.Held));

        Assert.True(queue.Withdraw(first));
        Assert.Equal((4, 1), (first.Held, second.Held));
        Assert.False(queue.IsWaitedFor);
    }

    [Fact]
    public void AWaiterHeldBackOnlyByWhatItsOwnAddressHoldsKeepsNobodyElseWaitingAndTakesATurnOnceItsAddressGivesBack()
    {
        var queue = new FairQueue(10, 6);
        var (first, second, other, crowd) = (Held(queue, "a", 2), Held(queue, "a", 2), Held(queue, "b", 4), Held(queue, "c", 2));

        // The first waiter asks first, but its address would pass its share; the next one is served as room comes free.
        Assert.False(queue.Ask(first, 5, 10));
        var next = Held(queue, "b", 0);
        Assert.False(queue.Ask(next, 1, 10));
        queue.Shrink(crowd, 1);
        Assert.Equal((2, 1), (first.Held, next.Held));

        // Once its address gives back it fits its share, and takes a turn: as a newcomer's, and what comes free is kept for it until
        // it fits, but for the ones that b asks for, which cost less than the first's three and go before it, as b's share lets them.
        queue.Shrink(second, 0);
        Assert.True(queue.Ask(next, 2, 10));
        Assert.False(queue.Ask(next, 3, 10));
        queue.Shrink(crowd, 0);
        Assert.Equal((2, 2), (first.Held, next.Held));
        queue.Shrink(other, 3);
        Assert.Equal((2, 3), (first.Held, next.Held));
        queue.Shrink(next, 2);
        Assert.Equal(5, first.Held);
        queue.Shrink(first, 4);
        Assert.Equal((2, 3), (next.Held, other.Held));
        Assert.False(queue.IsWaitedFor);
    }

    /// <summary>
    /// Large requests may hold no more than 8 of 10 together, so that 2 are kept for small ones. A large request that needs room
    /// that the small ones hold is served once they have given back as much, and as many of their turns as it costs have gone before
    /// it, however fast they ask again; and while it waits for large ones to give back, small ones still have the 2 kept for them, and
    /// no more but for turns that go before it so.
    /// </summary>
    [Fact]
    public void ALargeRequestIsServedPastACrowdOfSmallOnesWhichHaveTheRoomKeptForThemAndNoMore()
    {
        const int Large = 8, Small = 10;
        var queue = new FairQueue(10, 10, [Large]);
        var crowd = new Queue<Claim>(Enumerable.Range(0, 10).Select(n => Held(queue, $"small {n}", 1, Small)));
        var large = new Claim("large");
        Assert.False(queue.Ask(large, 3, Large));
        for (var release = 1; large.IsWaiting; release++)
        {
            Assert.InRange(release, 1, 3 + 3);
            var given = crowd.Dequeue();
            queue.Shrink(given, 0);
            queue.Ask(given, 1, Small);
            crowd.Enqueue(given);
        }

        queue.Shrink(large, 0);
        foreach (var claim in crowd)
            queue.Shrink(claim, 0);
        Assert.False(queue.IsWaitedFor);

        var larges = Enumerable.Range(0, 7).Select(n => Held(queue, $"large {n}", 1, Large)).ToList();
        Assert.False(queue.Ask(large, 2, Large));
        var smalls = Enumerable.Range(0, 3).Select(n => new Claim($"small {n}")).ToList();
        Assert.True(queue.Ask(smalls[0], 1, Small));
        Assert.True(queue.Ask(smalls[1], 1, Small));
        Assert.False(queue.Ask(smalls[2], 1, Small));

        queue.Shrink(larges[0], 0);
        Assert.Equal((2, 0), (large.Held, smalls[2].Held));
        queue.Shrink(smalls[0], 0);
        Assert.Equal(1, smalls[2].Held);
    }

    /// <summary>
    /// Two large requests hold the room but one, and a crowd from many addresses waits for as much each, so that each of its turns
    /// waits for a large one to give back. A player who asks for one goes before them at once, rather than after a turn of each of
    /// the crowd's addresses, however many, as its turn would end sooner; the earliest of the crowd lets turns that cost no more than
    /// its own in all go before it so, and then keeps what comes free; and once a large request gives back, it is served, and the
    /// crowd after it in turn.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(1_000)]
    public void APlayerWhoAsksLittleGoesBeforeACrowdWhoseTurnsEachWaitForMuchToComeFree(int crowdAddresses)
    {
        const long Large = 8, Total = (2 * Large) + 1;
        var queue = new FairQueue(Total, perAddress: Total);
        var holders = new Queue<Claim>([Held(queue, "holder 0", Large), Held(queue, "holder 1", Large)]);
        var crowd = Enumerable.Range(0, crowdAddresses).Select(n => new Claim($"crowd {n}")).ToList();
        foreach (var claim in crowd)
            Assert.False(queue.Ask(claim, Large, Total));

        var player = new Claim("player");
        var calls = 0;
        while (calls < 20 && queue.Ask(player, 1, Total))
        {
            calls++;
            queue.Shrink(player, 0);
        }

        Assert.Equal((int)Large, calls);
        Assert.True(player.IsWaiting);
        Assert.All(crowd, claim => Assert.Equal(0, claim.Held));

        // A large request gives back: the earliest of the crowd is served, and the player's call goes before the next, which lets as
        // many go before it as the earliest did. Each of the crowd is served in turn as the one before it gives back.
        queue.Shrink(holders.Dequeue(), 0);
        Assert.Equal((Large, 0, 1L), (crowd[0].Held, crowd[1].Held, player.Held));
        queue.Shrink(player, 0);
        for (var next = 1; next < crowd.Count; next++)
        {
            queue.Shrink(next == 1 ? holders.Dequeue() : crowd[next - 2], 0);
            Assert.Equal(Large, crowd[next].Held);
        }
    }

    /// <summary>
    /// A crowd larger than the room gives back and asks again at once, each turn. Its addresses are not newcomers for that: their
    /// accounts are kept until the others have caught up with them, so an address that asks again as soon as it is served has its
    /// turn within two of each of theirs, rather than never.
    /// </summary>
    [Fact]
    public void AnAddressThatGivesBackAndAsksAgainAtOnceIsNoNewcomerAndKeepsNobodyWaiting()
    {
        const int Crowd = 4, Room = 3;
        var queue = new FairQueue(Room, Room);
        var crowd = Enumerable.Range(0, Crowd).Select(n => new Claim($"crowd {n}")).ToList();
        crowd.ForEach(claim => queue.Ask(claim, 1, Room));
        var (holding, next, since, served) = (new Claim("waiting"), new Claim("waiting"), 0, 0);
        Assert.False(queue.Ask(next, 1, Room));
        for (var turn = 0; turn < 200; turn++)
        {
            // Once served, it gives back what it held before, and asks again.
            if (!next.IsWaiting)
            {
                queue.Shrink(holding, 0);
                (holding, next, since, served) = (next, new Claim("waiting"), turn, served + 1);
                queue.Ask(next, 1, Room);
            }

            Assert.InRange(turn - since, 0, 2 * Crowd);
            var given = crowd.First(claim => claim.Held == 1);
            queue.Shrink(given, 0);
            queue.Ask(given, 1, Room);
            crowd.Remove(given);
            crowd.Add(given);
        }

        Assert.InRange(served, 200 / (2 * Crowd), 200);
    }

    /// <summary>
    /// Small calls that pass a large request that waits, in the room kept for them, take their turns for it among themselves: a
    /// large newcomer then waits for one turn of each large address that waited before it, not for as many as the small calls took.
    /// </summary>
    [Fact]
    public void SmallCallsThatPassALargeRequestPutNoLargeNewcomerBehindTheOtherLargeOnes()
    {
        const int Large = 8, Small = 10;
        var served = new List<string>();
        var queue = new FairQueue(10, 10, [Large], served: claim => served.Add(claim.Address));
        var larges = new Queue<Claim>(Enumerable.Range(0, 4).Select(n => Held(queue, $"large {n}", 2, Large)));
        foreach (var address in larges.Select(claim => claim.Address).ToList())
            Assert.False(queue.Ask(new Claim(address), 1, Large));

        var player = new Claim("player");
        for (var call = 0; call < 20; call++)
        {
            Assert.True(queue.Ask(player, 1, Small));
            queue.Shrink(player, 0);
        }

        var newcomer = new Claim("newcomer");
        Assert.False(queue.Ask(newcomer, 1, Large));
        served.Clear();
        while (newcomer.IsWaiting)
        {
            Assert.InRange(served.Count, 0, larges.Count);
            var given = larges.Dequeue();
            queue.Shrink(given, 0);
            Assert.False(queue.Ask(given, 2, Large));
            larges.Enqueue(given);
        }
    }

    /// <summary>
    /// Crowds of many shapes take, grow, shrink, give back, try and give up in any order, a few addresses far more often than the
    /// rest, and then give back until nobody waits. The model checks every grant and every step (see <see cref="FairQueueModel"/>):
    /// nothing passes the room, its tiers or an address's share, each line is served in order, a decision weighs at most two waiters
    /// for each tier, and each waiter waits at most its bound of turns of each other line, whatever their number and backlog. At the
    /// end every waiter has been served, and an idle queue remembers nobody.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, 10, 0, 4, 1)]
    [InlineData(2, 12, 10, 6, 2, 3, 1)]
    [InlineData(3, 40, 24, 8, 6, 6, 1)]
    [InlineData(4, 12, 100, 30, 20, 8, 1)]
    [InlineData(5, 40, 100, 100, 0, 8, 1)]
    [InlineData(6, 5, 16, 16, 4, 12, 1)]
    [InlineData(7, 200, 64, 16, 16, 4, 1)]
    [InlineData(8, 25, 40, 12, 10, 6, 1)]
    [InlineData(9, 40, 100, 30, 20, 8, 4)]
    [InlineData(10, 12, 24, 12, 6, 6, 3)]
    public void UnderAnyCrowdEveryWaiterIsServedWithinItsTurnsAndNothingPassesTheRoomOrAnAddresssShare(
        int seed, int addresses, long total, long perAddress, long kept, int mostNeed, long leastTurn)
    {
        var random = new Random(seed);
        var model = new FairQueueModel(total, perAddress, kept > 0 ? [total - kept] : [], leastTurn);

        // Now and then a request keeps some of what it holds in another tier, as a body that falls behind does among those that lag.
        var keeping = new Random(seed);
        Crowd(model, random, addresses, mostNeed, steps: 3_000, eachStep: () =>
        {
            if (keeping.NextDouble() < 0.05 && model.Holders.ToList() is { Count: > 0 } holders)
            {
                var holder = holders[keeping.Next(holders.Count)];
                model.TryKeep(holder, keeping.NextInt64(holder.Holds + 1), keeping.Next(model.Tiers));
            }
        });
        var served = model.Grants.Count;
        var gaveUp = Quiesce(model, random);

        Assert.True(served >= 1_000, $"{served} served");
        output.WriteLine(
            $"{model.Grants.Count} grants, {gaveUp} gave up holding; most turns of one line in one wait {model.MostOfOneLine}, in all "
            + $"{model.MostInAll}; most waiting of one address {model.MostWaitingAtOnce}; most that went before one waiter "
            + $"{model.MostWentBefore}");
    }

    /// <summary>
    /// A player makes one small call at a time among crowds of more and more addresses, a few of which have dozens of requests
    /// waiting. An address that asks for no more than a turn's least cost owes at most one turn's worth, so each other line takes
    /// at most two turns from each of its calls in each rota that both stand in, however little each of those turns takes: the
    /// player's wait, in turns, grows with the number of addresses that ask, not with how much each has waiting.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(16, 2, 1)]
    [InlineData(64, 3, 1)]
    [InlineData(256, 4, 1)]
    [InlineData(64, 5, 4)]
    [InlineData(256, 6, 6)]
    public void AnAddressThatAsksLittleWaitsAtMostTwoTurnsOfEachOtherLineHoweverManyAskAndHowMuchTheyHaveWaiting(
        int addresses, int seed, long leastTurn)
    {
        var random = new Random(seed);
        var model = new FairQueueModel(total: 40, perAddress: 12, [30], leastTurn);
        var calls = new List<Request>();
        Crowd(model, random, addresses, mostNeed: 6, steps: 4_000, eachStep: () =>
        {
            if (calls.LastOrDefault() is { Waits: true } || random.NextDouble() > 0.3)
                return;
            if (calls.LastOrDefault() is { Holds: > 0 } last)
            {
                model.Shrink(last, 0);
                return;
            }

            calls.Add(model.New("player"));
            model.Ask(calls[^1], 1, model.Tiers - 1);
        });
        Quiesce(model, new Random(seed));

        Assert.True(calls.Count >= 100, $"{calls.Count} calls");
        Assert.All(calls, call => Assert.InRange(call.Allowance, 0, 2));
        Assert.True(model.MostWaitingAtOnce >= 20, $"at most {model.MostWaitingAtOnce} of one address waited at once");
        output.WriteLine(
            $"{calls.Count} calls, most waiting of one address {model.MostWaitingAtOnce}; most turns that a call waited of one line "
            + $"{calls.Max(call => call.MostOfOneLine)}, in all {calls.Max(call => call.MostInAll)}");
    }

    /// <summary>
    /// An address that was idle while the crowd took hundreds of turns comes back with twenty requests at once. It has stored no
    /// credit: it takes its turns with each of the others that wait, as many as each and never two more.
    /// </summary>
    [Fact]
    public void AnAddressThatWasIdleComesBackWithNoCreditAndTakesItsTurnsWithTheOthers()
    {
        var random = new Random(7);
        var model = new FairQueueModel(total: 8, perAddress: 8);
        var crowd = Enumerable.Range(0, 7).Select(n => $"crowd {n}").ToArray();
        Backlog(model, crowd);
        for (var release = 0; release < 500; release++)
            ReleaseOne(model, random, crowd);

        var burst = Enumerable.Range(0, 20).Select(_ => model.New("idle")).ToList();
        burst.ForEach(request => Assert.False(model.Ask(request, 1, 0)));
        var start = model.Grants.Count;
        while (burst.Any(request => request.Waits))
        {
            ReleaseOne(model, random, crowd);
            var since = model.Grants.Skip(start).ToList();
            var own = since.Count(request => request.Address == "idle");
            foreach (var address in crowd)
                Assert.InRange(own - since.Count(request => request.Address == address), -2, 2);
        }
    }

    /// <summary>
    /// An address that took its turns among a crowd for hundreds of releases goes idle. It comes back owing its last turn at most,
    /// whatever it took before, and is served within two turns of each other line; once it is idle again, it is forgotten as soon as
    /// the others have had as much, within a turn of each.
    /// </summary>
    [Fact]
    public void AnAddressThatWasIdleComesBackWithNoDebtButATurnAndIsForgottenOnceTheOthersHaveHadAsMuch()
    {
        var random = new Random(11);
        var model = new FairQueueModel(total: 8, perAddress: 8);
        var crowd = Enumerable.Range(0, 7).Select(n => $"crowd {n}").ToArray();
        for (var release = 0; release < 300; release++)
            ReleaseOne(model, random, [.. crowd, "greedy"]);
        Assert.InRange(model.Grants.Count(request => request.Address == "greedy"), 30, int.MaxValue);

        foreach (var waiting in model.Waiting.Where(request => request.Address == "greedy").ToList())
            model.Withdraw(waiting);
        foreach (var holding in model.Holders.Where(request => request.Address == "greedy").ToList())
            model.Shrink(holding, 0);

        var call = model.New("greedy");
        Assert.False(model.Ask(call, 1, 0));
        Assert.True(call.WasIdle);
        var start = model.Grants.Count;
        while (call.Waits)
            ReleaseOne(model, random, crowd);
        Assert.InRange(call.Allowance, 1, 2);
        Assert.InRange(model.Grants.Count - start - 1, 0, 2 * crowd.Length);

        model.Shrink(call, 0);
        for (var release = 0; model.Queue.Remembers("greedy"); release++)
        {
            Assert.InRange(release, 0, crowd.Length + 1);
            ReleaseOne(model, random, crowd);
        }

        call = model.New("greedy");
        Assert.False(model.Ask(call, 1, 0));
        Assert.True(call.IsFresh);
        while (call.Waits)
            ReleaseOne(model, random, crowd);
        Assert.Equal(1, call.Allowance);
    }

    /// <summary>
    /// Two addresses take turns at one worker; one is charged nine least turns more for each of its turns, as for holding it nine
    /// milliseconds more. The other then has about ten turns for each of its.
    /// </summary>
    [Fact]
    public void AnAddressChargedForHoldingWhatItTookLongHasItsTurnsAsMuchLessOften()
    {
        var served = new List<Claim>();
        var queue = new FairQueue(1, 1, served: served.Add);
        var holder = Held(queue, "slow", 1);
        for (var n = 0; n < 30; n++)
        {
            Assert.False(queue.Ask(new Claim("slow"), 1, 1));
            Assert.False(queue.Ask(new Claim("quick"), 1, 1));
        }

        served.Clear();
        for (var turn = 0; turn < 33; turn++)
        {
            if (holder.Address == "slow")
                queue.Charge(holder, 9);
            queue.Shrink(holder, 0);
            holder = served[^1];
        }

        var (slow, quick) = (served.Count(claim => claim.Address == "slow"), served.Count(claim => claim.Address == "quick"));
        Assert.Equal(33, slow + quick);
        Assert.InRange(quick, 7 * slow, 33);
    }

    /// <summary>
    /// An address holds all four workers at once, each turn for ten times as long as another address's turns, and is charged for it
    /// only as it gives each back. Its turns pay in advance what its charges usually come to, so that it does not have a run of
    /// turns, one for each that it holds, while the other waits, before the charges of those it holds come in.
    /// </summary>
    [Fact]
    public void AnAddressWhoseTurnsHoldLongPaysForThemInAdvanceAndHasNoRunOfTurnsWhileAQuickOneWaits()
    {
        var served = new List<Claim>();
        var queue = new FairQueue(4, 4, served: served.Add);
        var holders = new Queue<Claim>(Enumerable.Range(0, 4).Select(_ => Held(queue, "slow", 1, 4)));
        for (var n = 0; n < 60; n++)
        {
            Assert.False(queue.Ask(new Claim("slow"), 1, 4));
            Assert.False(queue.Ask(new Claim("quick"), 1, 4));
        }

        served.Clear();
        for (var turn = 0; turn < 60; turn++)
        {
            var given = holders.Dequeue();
            queue.Charge(given, given.Address == "slow" ? 10 : 1);
            var before = served.Count;
            queue.Shrink(given, 0);
            served.Skip(before).ToList().ForEach(holders.Enqueue);
        }

        var turns = string.Concat(served.Select(claim => claim.Address[0]));
        Assert.DoesNotContain("ss", turns, StringComparison.Ordinal);
        Assert.InRange(turns.Count(turn => turn == 'q'), 5 * turns.Count(turn => turn == 's'), 60);
    }

    /// <summary>
    /// Eight addresses take turns at four workers, each turn charged for holding it between one and forty milliseconds, and given
    /// back in the order taken. Four always have their next request waiting; the other four ask again only once they have given
    /// back, so that they are idle in between. Going idle lets an address off what it owed for its turns before the last, which it
    /// would have paid in the turns since, but not its last turn: the four that go idle have no more turns than the four that wait.
    /// </summary>
    [Fact]
    public void AnAddressThatGoesIdleBetweenItsRequestsIsLetOffNoMoreThanOnesThatHaveTheirNextWaiting()
    {
        var (random, served) = (new Random(5), new List<Claim>());
        var queue = new FairQueue(4, 4, served: served.Add);
        var holders = new Queue<Claim>(Enumerable.Range(0, 4).Select(n => Held(queue, $"idle {n}", 1)));
        for (var n = 0; n < 4; n++)
            Assert.False(queue.Ask(new Claim($"waiting {n}"), 1, 4));
        served.Clear();
        for (var turn = 0; turn < 400; turn++)
        {
            var given = holders.Dequeue();
            queue.Charge(given, random.Next(1, 40));
            var before = served.Count;
            queue.Shrink(given, 0);
            if (given.Address.StartsWith("idle", StringComparison.Ordinal))
                Assert.False(queue.Ask(new Claim(given.Address), 1, 4));
            foreach (var next in served.Skip(before))
            {
                holders.Enqueue(next);
                if (next.Address.StartsWith("waiting", StringComparison.Ordinal))
                    Assert.False(queue.Ask(new Claim(next.Address), 1, 4));
            }
        }

        var idle = served.Count(claim => claim.Address.StartsWith("idle", StringComparison.Ordinal));
        Assert.InRange(idle / (double)(served.Count - idle), 0.8, 1.2);
    }

    /// <summary>
    /// A crowd of addresses whose requests each hold what they took for long, and that go idle between them, comes back all at once
    /// while the room is full, round after round, as a crowd that is cut and opens its connections again does; a player whose calls
    /// each hold a moment comes among them. Its call is served within a turn or two, however many of the crowd asked before it, as
    /// what the crowd's holding usually costs outlasts its idleness; and whatever the crowd does, each of it is served in its round.
    /// So many addresses' usual charges are kept, and no more, however many come.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 4)]
    [InlineData(2, 300, 16)]
    [InlineData(3, 1500, 64)]
    public void ACrowdThatHoldsLongAndGoesIdleBetweenItsRequestsDoesNotComeBackLevelWithAPlayerWhoseCallsHoldAMoment(
        int seed, int addresses, int room)
    {
        var (random, served) = (new Random(seed), new List<Claim>());
        var queue = new FairQueue(room, room, served: served.Add);
        var crowd = Enumerable.Range(0, addresses).Select(n => $"crowd {n}").ToList();
        for (var round = 0; round < 12; round++)
        {
            var asking = crowd.Select(address => new Claim(address)).OrderBy(_ => random.Next()).ToList();
            var player = new Claim("player");
            asking.Insert(random.Next(asking.Count + 1), player);
            var holders = asking.Where(claim => queue.Ask(claim, 1, room)).ToList();

            // Each gives back in its turn, charged for how long it held: a crowd's request for between 50 and 500 milliseconds,
            // the player's for one.
            var aheadOfPlayer = 0;
            while (holders.Count > 0)
            {
                var given = holders[random.Next(holders.Count)];
                holders.Remove(given);
                queue.Charge(given, given == player ? 1 : random.Next(50, 500));
                var grants = served.Count;
                queue.Shrink(given, 0);
                holders.AddRange(served.Skip(grants));
                if (player.IsWaiting)
                    aheadOfPlayer += served.Count - grants;
            }

            Assert.All(asking, claim => Assert.True(!claim.IsWaiting && claim.Held == 0));
            if (round >= 3)
                Assert.InRange(aheadOfPlayer, 0, 2);
        }

        for (var stranger = 0; stranger < 10_000; stranger++)
        {
            var claim = Held(queue, $"stranger {stranger}", 1, room);
            queue.Charge(claim, 100);
            queue.Shrink(claim, 0);
        }

        Assert.Equal(4096, queue.UsualsKnown);
        Assert.Equal(0, queue.Remembered);
    }

    /// <summary>
    /// Thousands wait: addresses that their own share holds back, a large request that needs more than one release with large ones
    /// behind it, a player who needs three, and small ones. Each release weighs at most two waiters for each tier for each decision,
    /// the earliest and the one whose turn would end soonest, as few with ten thousand waiting as with a hundred, and each address that
    /// has a turn is served in it, in the order they came, but for turns that cost less and go before the earliest, as many as it
    /// costs itself.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(10_000)]
    public void ADecisionWeighsAtMostTwoWaitersForEachTierHoweverManyWait(int waiters)
    {
        long total = 10 * waiters, most = total - Math.Max(10, waiters / 10);
        var served = new List<string>();
        var queue = new FairQueue(total, perAddress: 10, [most], served: claim => served.Add(claim.Address));
        var room = new Queue<Claim>();
        for (var n = 0; n < 5 * waiters; n++)
            room.Enqueue(Held(queue, $"full {n / 10}", 1, total));

        var waiting = new List<Claim>();
        void Wait(string address, long holds, long to, long tier)
        {
            waiting.Add(Held(queue, address, holds, tier));
            Assert.False(queue.Ask(waiting[^1], to, tier));
        }

        for (var n = 0; n < waiters; n++)
            Wait($"at its share {n}", 5, 11, total);
        Wait("large", 0, 8, most);
        for (var n = 0; n < waiters; n++)
            Wait($"large {n}", 0, 1, most);
        Wait("player", 0, 3, total);
        for (var n = 0; n < waiters; n++)
            Wait($"small {n}", 0, 1, total);

        served.Clear();
        for (var release = 1; release <= waiters + 20; release++)
        {
            var (weighed, before) = (queue.Weighed, served.Count);
            queue.Shrink(room.Dequeue(), 0);
            Assert.InRange(queue.Weighed - weighed, 0, 2 * 2 * (served.Count - before + 1));
        }

        // The turns that cost less go before the large one and the player, as many as each costs itself.
        Assert.Equal(
            [
                .. Enumerable.Range(0, 8).Select(n => $"large {n}"), "large", .. Enumerable.Range(8, waiters - 8).Select(n => $"large {n}"),
                "small 0", "small 1", "small 2", "player", .. Enumerable.Range(3, 6).Select(n => $"small {n}"),
            ],
            served);
        Assert.All(waiting.Take(waiters), claim => Assert.True(claim.IsWaiting));
    }

    /// <summary>
    /// Through the share, as the server waits: with no end to its patience, a request waits for its turn and has it as room comes
    /// free. Each address waits its turn whatever it holds: the one that holds all of the room asked first, and goes first, and its
    /// second request goes after the other address's, as its account now ends past the other's; unless it holds its whole share,
    /// when its requests have no turn, and keep nobody waiting, until it gives back.
    /// </summary>
    [Theory]
    [InlineData(8, "greedy first", "other", "greedy second")]
    [InlineData(4, "other", "greedy first", "greedy second")]
    public async Task ARequestWaitsForItsTurnAndHasItAsRoomComesFree(long perAddress, string first, string second, string third)
    {
        var share = new FairShare(total: 4, perAddress, clock: Frozen);
        var greedy = new List<FairShare.Allotment>();
        for (var n = 0; n < 4; n++)
            greedy.Add((await Take(share, "greedy", 1))!);

        var waiting = new Dictionary<string, FairShare.Allotment>
        {
            ["greedy first"] = (await Take(share, "greedy", 0))!,
            ["greedy second"] = (await Take(share, "greedy", 0))!,
            ["other"] = (await Take(share, "other", 0))!,
        };
        var grown = waiting.Values.Select(allotment => allotment.Grow(1, Timeout.InfiniteTimeSpan, CancellationToken.None)).ToList();
        Assert.True(share.IsWaitedFor);

        string[] order = [first, second, third];
        for (var n = 0; n < 3; n++)
        {
            greedy[n].Dispose();
            Assert.Equal(order[..(n + 1)].Order(), waiting.Where(pair => pair.Value.Held == 1).Select(pair => pair.Key).Order());
        }

        Assert.All(await Task.WhenAll(grown), Assert.True);
        Assert.False(share.IsWaitedFor);
    }

    /// <summary>
    /// Through the share, with its own clock: one address holds the one worker a hundred milliseconds at a time, with ten requests
    /// waiting; eight quick calls come from one other address at once, as a house of players would, and hold it a millisecond each.
    /// Each turn is charged for how long it held the worker, so the quick calls all go before the slow address's next turn, rather
    /// than one in two; but when the server, not the client, kept the slow address holding, that is not charged, and the two take
    /// turns. When the server kept it only for the last part of its hundred milliseconds, as a body read late once after it came
    /// at its client's pace, only that part is let off, and the quick calls still go first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(10)]
    public async Task AQuickAddressIsNotKeptWaitingBehindOneThatHoldsWhatItTakesLong(int heldByTheServerMilliseconds)
    {
        var clock = new Ticks();
        var share = new FairShare(total: 1, perAddress: 1, clock: clock);
        var holder = (await Take(share, "slow", 1))!;
        var waiting = new List<FairShare.Allotment>();
        foreach (var address in Enumerable.Repeat("slow", 10).Concat(Enumerable.Repeat("quick", 8)))
            waiting.Add((await Take(share, address, 0))!);
        var grown = waiting.Select(allotment => allotment.Grow(1, Timeout.InfiniteTimeSpan, CancellationToken.None)).ToList();

        var turns = new List<string>();
        while (waiting.Any(allotment => allotment.Held == 0))
        {
            var (holds, heldUp) = holder.Address == "slow" ? (100, heldByTheServerMilliseconds) : (1, 0);
            clock.Now += TimeSpan.FromMilliseconds(holds);
            if (heldUp > 0)
                holder.Excuse((clock.Now - TimeSpan.FromMilliseconds(heldUp)).Ticks);
            holder.Dispose();
            holder = waiting.Single(allotment => allotment.Held == 1);
            turns.Add(holder.Address);
            waiting.Remove(holder);
        }

        if (heldByTheServerMilliseconds == 100)
            Assert.InRange(turns.Take(8).Count(address => address == "slow"), 3, 5);
        else
            Assert.Equal(Enumerable.Repeat("quick", 8), turns.Take(8));
        Assert.All(await Task.WhenAll(grown), Assert.True);
    }

    /// <summary>
    /// Through the share, with its own clock: a crowd of random size fills the room, from many addresses, each holding between one
    /// and three for one to three seconds by the time a player that holds nothing asks for one, and each with another request
    /// waiting, or each asking for more of what it holds, as a slow body does. The crowd gives back one at a time, at random, and
    /// asks again at once. Its addresses are charged for what they have held before their turns are weighed, and a waiter's own turn
    /// up to a least turn past the clock, so the player is served at the first release, however many of the crowd asked before it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public async Task APlayerThatHoldsNothingIsNotPutBehindACrowdThatHoldsTheRoomForLong(int seed, bool crowdGrows)
    {
        var random = new Random(seed);
        var (clock, crowd) = (new Ticks(), random.Next(30, 600));
        var amounts = Enumerable.Range(0, crowd).Select(_ => random.Next(1, 4)).ToArray();
        var share = new FairShare(total: amounts.Sum(), perAddress: amounts.Sum(), clock: clock);
        var held = new List<FairShare.Allotment>();
        for (var n = 0; n < crowd; n++)
        {
            held.Add((await Take(share, $"crowd {n}", amounts[n]))!);
            // Growing bodies ask for more as soon as they have taken their first, so they have held nothing yet as they ask.
            if (!crowdGrows)
                clock.Now += TimeSpan.FromMilliseconds(random.Next(1, 1000 / crowd + 2));
        }

        var asking = held.Select(allotment => crowdGrows
            ? allotment.Grow(allotment.Held + random.Next(1, 4), Timeout.InfiniteTimeSpan, CancellationToken.None)
            : Ask(allotment.Address, random.Next(1, 4))).ToList();
        clock.Now += TimeSpan.FromSeconds(1) + TimeSpan.FromMilliseconds(random.Next(2000));
        // The player's grant is looked at as the share makes it: its task completes only once the pool has run on.
        var playing = (await Take(share, "player", 0))!;
        var player = playing.Grow(1, Timeout.InfiniteTimeSpan, CancellationToken.None);
        var releases = 0;
        while (playing.Held == 0 && held.Count > 0)
        {
            var given = held[random.Next(held.Count)];
            held.Remove(given);
            given.Dispose();
            releases++;
            clock.Now += TimeSpan.FromMilliseconds(random.Next(3));
            asking.Add(Ask(given.Address, given.WaitsFor));
        }

        output.WriteLine($"the player was served at release {releases} of a crowd of {crowd}");
        Assert.Equal(1, releases);
        Assert.True(await player);

        async Task<bool> Ask(string address, long amount) =>
            await (await Take(share, address, 0))!.Grow(amount, Timeout.InfiniteTimeSpan, CancellationToken.None);
    }

    /// <summary>
    /// Through the share, with its own clock: a player holds eight of twenty and asks for two more, while twelve addresses take
    /// turns at one each, each giving back twenty milliseconds after the last and asking again at once. Their turns move the share's
    /// clock by about a least turn a millisecond, far less than the player's eight a millisecond of holding; what the player holds
    /// while it waits puts its turn off no further than a least turn past the clock, so it is served within a turn of each of
    /// theirs, rather than put off for ever.
    /// </summary>
    [Fact]
    public async Task AWaiterThatHoldsMuchIsServedWithinATurnOfEachOtherAddress()
    {
        var clock = new Ticks();
        var share = new FairShare(total: 20, perAddress: 20, clock: clock);
        var player = (await Take(share, "player", 8))!;
        var crowd = new List<FairShare.Allotment>();
        for (var n = 0; n < 12; n++)
            crowd.Add((await Take(share, $"crowd {n}", 1))!);
        crowd.AddRange(crowd.ToList().Select(held => Ask(held.Address)));

        var growing = player.Grow(10, Timeout.InfiniteTimeSpan, CancellationToken.None);
        var releases = 0;
        while (player.Held < 10 && releases < 1_000)
        {
            clock.Now += TimeSpan.FromMilliseconds(20);
            var given = crowd.First(held => held.Held > 0);
            crowd.Remove(given);
            given.Dispose();
            releases++;
            crowd.Add(Ask(given.Address));
        }

        Assert.InRange(releases, 2, 12 + 2);
        Assert.True(await growing);

        // Another request of the address, which asks for one and waits for it.
        FairShare.Allotment Ask(string address)
        {
            var room = Take(share, address, 0).Result!;
            _ = room.Grow(1, Timeout.InfiniteTimeSpan, CancellationToken.None);
            return room;
        }
    }

    [Fact]
    public async Task AWaiterWhoseClientGoesLeavesItsAllotmentAsItWasAndWhatItKeptGoesToTheNext()
    {
        var share = new FairShare(total: 10, perAddress: 10, clock: Frozen);
        var crowd = new List<FairShare.Allotment>();
        for (var n = 0; n < 8; n++)
            crowd.Add((await Take(share, "crowd", 1))!);
        var (player, other) = ((await Take(share, "player", 1))!, (await Take(share, "other", 1))!);

        using var gone = new CancellationTokenSource();
        var playerGrown = player.Grow(5, Timeout.InfiniteTimeSpan, gone.Token);
        var next = (await Take(share, "player", 0))!;
        var nextGrown = next.Grow(1, Timeout.InfiniteTimeSpan, CancellationToken.None);
        crowd[0].Dispose();
        crowd[1].Dispose();
        Assert.Equal((1, 0), (player.Held, next.Held));
        Assert.True(share.IsWaitedFor);

        await gone.CancelAsync();
        Assert.False(await playerGrown);
        Assert.Equal((1, 1), (player.Held, next.Held));
        Assert.True(await nextGrown);

        // One is free, as before the player asked.
        var probe = (await Take(share, "probe", 0))!;
        Assert.False(probe.TryGrow(2));
        Assert.True(probe.TryGrow(1));
        Assert.Equal(1, other.Held);
        Assert.False(share.IsWaitedFor);
    }

    [Fact]
    public async Task ARequestWhosePatienceIsSpentIsToldAtOnceAndLeavesNothingHeldOrWaiting()
    {
        var share = new FairShare(total: 10, perAddress: 10, [8], clock: Frozen);
        var large = (await Take(share, "large", 8, most: 8))!;
        Assert.Null(await share.Take("late", 1, 8, TimeSpan.Zero, CancellationToken.None));
        Assert.False(await large.Grow(9, TimeSpan.Zero, CancellationToken.None));
        Assert.Equal((8L, 8L), (large.Held, share.Taken));
        Assert.False(share.IsWaitedFor);

        // The room kept for small requests is theirs.
        Assert.NotNull(await Take(share, "small", 2));
        Assert.Equal(10, share.Taken);
    }

    /// <summary>Has the crowd ask, try, give up and give back at random, a few addresses far more often than the rest.</summary>
    private static void Crowd(FairQueueModel model, Random random, int addresses, int mostNeed, int steps, Action? eachStep = null)
    {
        var hot = Math.Min(2, addresses);
        for (var step = 0; step < steps; step++)
        {
            eachStep?.Invoke();
            GiveUpIfStuck(model);
            var address = $"crowd {(random.NextDouble() < 0.5 ? random.Next(hot) : random.Next(addresses))}";
            var roll = random.NextDouble();
            if (roll < 0.5)
                Ask(model, random, address, mostNeed, now: roll >= 0.42);
            else if (roll < 0.56 && model.Waiting.Count > 0)
                model.Withdraw(model.Waiting[random.Next(model.Waiting.Count)]);
            else if (model.Holders.ToList() is { Count: > 0 } holders)
            {
                var holder = holders[random.Next(holders.Count)];
                model.Shrink(holder, random.NextDouble() < 0.7 ? 0 : random.NextInt64(holder.Holds));
            }
        }
    }

    /// <summary>
    /// A new request, or now and then one that holds and asks for more, in its tier or another, as a reader of an answer does.
    /// </summary>
    private static void Ask(FairQueueModel model, Random random, string address, int mostNeed, bool now)
    {
        var holders = random.NextDouble() < 0.3 ? model.Holders.Where(request => request.Address == address).ToList() : [];
        var request = holders.Count > 0 ? holders[random.Next(holders.Count)] : model.New(address);
        var tier = random.Next(model.Tiers);
        var to = request.Holds + 1 + random.Next(mostNeed);
        if (to > Math.Min(model.Ceilings[tier], model.PerAddress))
            return;
        if (now)
            model.TryAsk(request, to, tier);
        else
            model.Ask(request, to, tier);
    }

    /// <summary>
    /// Gives back, one request at a time, until nobody waits, then everything: every waiter must be served. Only requests that hold
    /// and ask for more may instead wait for each other, with nothing else held, until the patience of the one that has waited
    /// longest runs out; answers how many did.
    /// </summary>
    private static int Quiesce(FairQueueModel model, Random random)
    {
        var gaveUp = 0;
        for (var release = 0; model.Waiting.Count > 0; release++)
        {
            Assert.InRange(release, 0, 100_000);
            var holders = model.Holders.ToList();
            if (holders.Count > 0)
            {
                model.Shrink(holders[random.Next(holders.Count)], 0);
                continue;
            }

            Assert.True(GiveUpIfStuck(model), $"{model.Waiting.Count} wait while nothing is held");
            gaveUp++;
        }

        foreach (var holder in model.Holders.ToList())
            model.Shrink(holder, 0);
        Assert.Equal(0, model.Queue.Taken);
        Assert.Equal(0, model.Queue.Remembered);
        return gaveUp;
    }

    /// <summary>
    /// When only waiters hold, and so nothing can come free, has the one that holds and has waited longest give up, as its patience
    /// would, and give back what it holds: requests that hold and ask for more can wait for each other so.
    /// </summary>
    private static bool GiveUpIfStuck(FairQueueModel model)
    {
        if (model.Holders.Any() || model.Waiting.FirstOrDefault(request => request.Holds > 0) is not { } stuck)
            return false;
        model.Withdraw(stuck);
        model.Shrink(stuck, 0);
        return true;
    }

    /// <summary>Keeps five requests of one waiting from each address.</summary>
    private static void Backlog(FairQueueModel model, IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            while (model.Waiting.Count(request => request.Address == address) < 5)
                model.Ask(model.New(address), 1, 0);
        }
    }

    /// <summary>Gives one request back, which serves the next, and keeps the addresses' backlogs.</summary>
    private static void ReleaseOne(FairQueueModel model, Random random, string[] addresses)
    {
        Backlog(model, addresses);
        var holders = model.Holders.ToList();
        model.Shrink(holders[random.Next(holders.Count)], 0);
        Backlog(model, addresses);
    }

    private static Claim Held(FairQueue queue, string address, long amount, long most = long.MaxValue)
    {
        var claim = new Claim(address);
        Assert.True(queue.Ask(claim, amount, most));
        return claim;
    }

    private static Task<FairShare.Allotment?> Take(FairShare share, string address, long amount, long most = long.MaxValue) =>
        share.Take(address, amount, most, Timeout.InfiniteTimeSpan, CancellationToken.None);

    // A clock that stands still, so that how long a test's machine takes between two steps charges no address for holding.
    private static TimeProvider Frozen => new Ticks();

    private sealed class Ticks : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
