using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>
/// Drives a fair queue as a crowd would, a step at a time, and at every grant and after every step checks what the queue promises
/// against a count of its own of what each request holds and waits for: that nothing passes its ceilings or an address's share, that
/// an address's requests of a tier are served in the order they came, that a decision weighs at most two waiters for each tier, and
/// that each waiter waits at most a bounded number of turns.
/// </summary>
/// <remarks>
/// A turn that a waiter waits for is a grant to another line, of another address or tier, that takes room the waiter could use: after
/// it, what the others hold of the room below the waiter's ceiling, with what the tiers above hold beyond the room kept for them, is
/// more. Counted from when the waiter comes to the front of its line with a turn, each other line may have at most one such grant in
/// each rota that both stand in, and one more for each least turn that the waiter's address owes: what it last took in each of its
/// lines, as start-time fair queuing has it. One whose address was forgotten comes in at the clock, owing nothing, and one whose
/// address was idle owes its last turn at most. Turns that would end sooner than the earliest and go before it are counted apart:
/// the earliest of each rota lets no more than its own cost go so, so they cost no more in all than the most that a turn costs, in
/// each rota that the waiter stands in, for each of the earliest in its time: those that took their turns before it, those that
/// gave way, and itself.
/// </remarks>
internal sealed class FairQueueModel
{
    private readonly List<Request> mWaiting = [];
    private readonly List<Request> mLive = [];
    private readonly Dictionary<string, Address> mAddresses = [];
    private readonly long[] mHeldIn;

    public FairQueueModel(long total, long perAddress, long[]? below = null, long leastTurn = 1)
    {
        Ceilings = [.. (below ?? []).Order(), total];
        (PerAddress, LeastTurn) = (perAddress, leastTurn);
        mHeldIn = new long[Ceilings.Length];
        Queue = new FairQueue(total, perAddress, below, leastTurn, claim => Granted((Request)claim));
    }

    public FairQueue Queue { get; }
    public long[] Ceilings { get; }
    public int Tiers => Ceilings.Length;
    public long PerAddress { get; }

    /// <summary>What a turn costs at the least, and the unit that turns are counted in.</summary>
    public long LeastTurn { get; }

    /// <summary>Those that wait, in the order they asked.</summary>
    public IReadOnlyList<Request> Waiting => mWaiting;

    /// <summary>Every request served, in the order it was.</summary>
    public List<Request> Grants { get; } = [];

    /// <summary>Those that hold something and do not wait.</summary>
    public IEnumerable<Request> Holders => mLive.Where(request => request is { Holds: > 0, Waits: false });

    /// <summary>The most turns that one other line took from one waiter, and that all did, in one wait.</summary>
    public int MostOfOneLine { get; private set; }

    public int MostInAll { get; private set; }

    /// <summary>The most that one turn has cost, in least turns, and the most that went before the earliest as one waiter waited.</summary>
    public long MostCost { get; private set; }

    public long MostWentBefore { get; private set; }

    /// <summary>The most requests of one address that waited at once.</summary>
    public int MostWaitingAtOnce { get; private set; }

    public long HeldBy(string address) => mAddresses.GetValueOrDefault(address)?.Held ?? 0;

    public Request New(string address) => new(address);

    /// <summary>Asks for the request to hold this much in all, in this tier; answers whether it does now.</summary>
    public bool Ask(Request request, long to, int tier) => Act(request, to, tier, now: false);

    /// <summary>The same, at once or not at all.</summary>
    public bool TryAsk(Request request, long to, int tier) => Act(request, to, tier, now: true);

    public void Shrink(Request request, long to)
    {
        var (weighed, granted) = Begin();
        Hold(request, to, request.HoldsIn);
        Queue.Shrink(request, to);
        End(weighed, granted);
    }

    /// <summary>Has the request hold no more than this, counted in this tier, if the room there holds it; answers whether it does.</summary>
    public bool TryKeep(Request request, long to, int tier)
    {
        var (weighed, granted) = Begin();
        var kept = Math.Min(to, request.Holds);
        var fits = Fits(request, kept, tier);
        if (fits)
            Hold(request, kept, tier);
        Assert.Equal(fits, Queue.TryKeep(request, to, Ceilings[tier]));
        End(weighed, granted);
        return fits;
    }

    public void Withdraw(Request request)
    {
        var (weighed, granted) = Begin();
        Unwait(request);
        GaveWay();
        Assert.True(Queue.Withdraw(request));
        End(weighed, granted);
    }

    private bool Act(Request request, long to, int tier, bool now)
    {
        Assert.False(request.Waits);
        if (to <= request.Holds)
        {
            Shrink(request, to);
            return true;
        }

        var (weighed, granted) = Begin();
        (request.To, request.Tier, request.Waits) = (to, tier, true);
        request.IsFresh = !Queue.Remembers(request.Address);
        request.WasIdle = HeldBy(request.Address) == 0 && mWaiting.All(other => other.Address != request.Address);
        request.HasHadTurn = false;
        mWaiting.Add(request);
        if (!mLive.Contains(request))
            mLive.Add(request);
        AddressOf(request.Address).WaitedIn.Add(tier);

        MostCost = Math.Max(MostCost, CostOf(request, to));
        var done = now ? Queue.TryAsk(request, to, Ceilings[tier]) : Queue.Ask(request, to, Ceilings[tier]);
        Assert.Equal(done, !request.Waits);
        if (!done && now)
        {
            Unwait(request);
            GaveWay();
        }
        End(weighed, granted);
        return done;
    }

    private (long Weighed, int Granted) Begin()
    {
        Refresh();
        return (Queue.Weighed, Grants.Count);
    }

    /// <summary>After a step: everything adds up, and the step's decisions weighed at most two waiters for each tier.</summary>
    private void End(long weighed, int granted)
    {
        Refresh();
        Assert.Equal(mHeldIn.Sum(), Queue.Taken);
        Assert.Equal(mWaiting.Count, Queue.Waiting);
        Assert.Equal(mWaiting.Count > 0, Queue.IsWaitedFor);
        for (var (tier, held) = (0, 0L); tier < Tiers; tier++)
            Assert.InRange(held += mHeldIn[tier], 0, Ceilings[tier]);
        foreach (var request in mLive)
        {
            Assert.Equal(request.Holds, request.Held);
            Assert.Equal(request.Waits, request.IsWaiting);
            Assert.InRange(HeldBy(request.Address), 0, PerAddress);
            Assert.True(
                request is { Holds: 0, Waits: false } || Queue.Remembers(request.Address),
                $"{request.Address} holds or waits, but its account is forgotten");
        }

        if (mWaiting.Count > 0)
            MostWaitingAtOnce = Math.Max(MostWaitingAtOnce, mWaiting.CountBy(request => request.Address).Max(count => count.Value));

        // A step decides once, and once more after each grant; a try that fails, twice. A decision weighs two waiters for each tier.
        Assert.InRange(Queue.Weighed - weighed, 0, 2 * Tiers * (Grants.Count - granted + 2));
        mLive.RemoveAll(request => request is { Holds: 0, Waits: false });
    }

    /// <summary>As the queue serves a request: in its line's order, and in turns that keep each waiter's bound.</summary>
    private void Granted(Request request)
    {
        Assert.True(request.Waits);
        Assert.Same(request, mWaiting.First(other => other.Address == request.Address && other.Tier == request.Tier));
        Refresh();
        var waiters = mWaiting.Where(waiter => waiter.Turns is not null && waiter != request).ToList();
        var before = waiters.Select(Occupied).ToList();

        var address = AddressOf(request.Address);
        var cost = CostOf(request, request.To);
        address.MostCost = Math.Max(address.MostCost, cost);
        Hold(request, request.To, request.Tier);
        Unwait(request);
        Grants.Add(request);

        for (var n = 0; n < waiters.Count; n++)
        {
            var waiter = waiters[n];
            if (Occupied(waiter) <= before[n] || (waiter.Address, waiter.Tier) == (request.Address, request.Tier))
                continue;

            if (Queue.GoesBefore)
            {
                // It went before the earliest turn, which allows no more than its own cost so: as many as each of those that were
                // the earliest while this one waited, which took their turns before it, gave way, or were this one.
                waiter.WentBefore += cost;
                MostWentBefore = Math.Max(MostWentBefore, waiter.WentBefore);
                Assert.True(
                    waiter.WentBefore <= (waiter.Tier + 1) * (waiter.Waited + waiter.GaveWay + 1) * MostCost,
                    $"{waiter.Address} asking {waiter.To} in tier {waiter.Tier} had turns that cost {waiter.WentBefore} go before, "
                    + $"past {waiter.Tier + 1} × ({waiter.Waited} + {waiter.GaveWay} + 1) × {MostCost}");
                continue;
            }

            var line = (request.Address, request.Tier);
            var turns = waiter.Turns![line] = waiter.Turns.GetValueOrDefault(line) + 1;
            waiter.Waited++;
            (MostOfOneLine, MostInAll) = (Math.Max(MostOfOneLine, turns), Math.Max(MostInAll, waiter.Waited));
            (waiter.MostOfOneLine, waiter.MostInAll) = (Math.Max(waiter.MostOfOneLine, turns), Math.Max(waiter.MostInAll, waiter.Waited));
            var shared = Math.Min(waiter.Tier, request.Tier) + 1;
            Assert.True(
                turns <= shared * waiter.Allowance,
                $"{waiter.Address} asking {waiter.To} in tier {waiter.Tier} waited {turns} turns of {line}, "
                + $"past {shared} × {waiter.Allowance}");
        }
    }

    /// <summary>
    /// What the others hold of the room that a waiter could use: below its ceiling, with what the tiers above hold beyond the room
    /// that is theirs alone. The waiter fits once this and what it asks for are within its ceiling.
    /// </summary>
    private long Occupied(Request waiter)
    {
        var cumulative = new long[Tiers];
        for (var (tier, held) = (0, 0L); tier < Tiers; tier++)
            cumulative[tier] = (held += mHeldIn[tier]) - (waiter.Holds > 0 && waiter.HoldsIn <= tier ? waiter.Holds : 0);

        var own = waiter.Tier;
        var beyond = 0L;
        for (var tier = own + 1; tier < Tiers; tier++)
            beyond = Math.Max(beyond, cumulative[tier] - cumulative[own] - (Ceilings[tier] - Ceilings[own]));
        return cumulative[own] + beyond;
    }

    /// <summary>Starts counting a waiter's turns as it comes to the front of its line with a turn, and stops as it leaves.</summary>
    private void Refresh()
    {
        var lines = new HashSet<(string, int)>();
        foreach (var waiter in mWaiting)
        {
            var isFirst = lines.Add((waiter.Address, waiter.Tier));
            var hasTurn = isFirst && waiter.To <= Ceilings[waiter.Tier]
                && HeldBy(waiter.Address) - waiter.Holds + waiter.To <= PerAddress;
            if (!hasTurn)
                waiter.Turns = null;
            else if (waiter.Turns is null)
            {
                var address = AddressOf(waiter.Address);
                var owed = (waiter.HasHadTurn, waiter.IsFresh, waiter.WasIdle) switch
                {
                    (false, true, _) => 0,
                    (false, _, true) => address.MostCost,
                    _ => address.MostCost * address.WaitedIn.Count,
                };
                (waiter.Turns, waiter.Allowance, waiter.HasHadTurn, waiter.Waited) = ([], 1 + (int)owed, true, 0);
                (waiter.WentBefore, waiter.GaveWay) = (0, 0);
            }
        }
    }

    /// <summary>
    /// A waiter left without a turn, which may have been the earliest, and the next earliest lets others go before it too.
    /// </summary>
    private void GaveWay()
    {
        foreach (var waiter in mWaiting)
            waiter.GaveWay++;
    }

    /// <summary>What a turn that has the request hold this much costs, in least turns.</summary>
    private long CostOf(Request request, long to) => Math.Max(1, (to - request.Holds) / LeastTurn);

    private void Hold(Request request, long to, int tier)
    {
        mHeldIn[request.HoldsIn] -= request.Holds;
        mHeldIn[tier] += to;
        AddressOf(request.Address).Held += to - request.Holds;
        (request.Holds, request.HoldsIn) = (to, tier);
    }

    /// <summary>Whether every level holds what it holds with the request holding this much, counted in this tier.</summary>
    private bool Fits(Request request, long to, int tier)
    {
        for (var (level, held) = (0, 0L); level < Tiers; level++)
        {
            held += mHeldIn[level];
            if (held + (level >= tier ? to : 0) - (level >= request.HoldsIn ? request.Holds : 0) > Ceilings[level])
                return false;
        }

        return true;
    }

    private void Unwait(Request request)
    {
        mWaiting.Remove(request);
        (request.Waits, request.Turns, request.Waited, request.WentBefore, request.GaveWay) = (false, null, 0, 0, 0);
    }

    private Address AddressOf(string name) => mAddresses.TryGetValue(name, out var address) ? address : mAddresses[name] = new Address();

    /// <summary>A request, and what the model counts of it.</summary>
    internal sealed class Request(string address) : FairQueue.Claim(address)
    {
        public long Holds { get; set; }
        public int HoldsIn { get; set; }
        public long To { get; set; }
        public int Tier { get; set; }
        public bool Waits { get; set; }

        /// <summary>Whether its address had been forgotten when it asked, or held nothing and waited for nothing.</summary>
        public bool IsFresh { get; set; }

        public bool WasIdle { get; set; }

        public bool HasHadTurn { get; set; }

        /// <summary>The turns that each other line took from it since it came to the front with a turn; null while it has none.</summary>
        public Dictionary<(string Address, int Tier), int>? Turns { get; set; }

        public int Allowance { get; set; }
        public int Waited { get; set; }

        /// <summary>
        /// What the turns that went before the earliest cost, in least turns, and how many waiters gave way, as it waited.
        /// </summary>
        public long WentBefore { get; set; }

        public int GaveWay { get; set; }

        /// <summary>The most turns that one other line, and that all did, took from it in one of its waits.</summary>
        public int MostOfOneLine { get; set; }

        public int MostInAll { get; set; }
    }

    private sealed class Address
    {
        public long Held { get; set; }
        public long MostCost { get; set; }
        public HashSet<int> WaitedIn { get; } = [];
    }
}
