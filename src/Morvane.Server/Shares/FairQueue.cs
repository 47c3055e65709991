namespace Morvane.Server;

/// <summary>
/// Who, of the requests that wait for a share, is served as something comes free: start-time fair queuing over addresses, with a
/// virtual clock. An address's requests wait in one line for each tier, in the order they came. The first of a line takes its turn as
/// it comes to the front: at the clock, or where its address's account ends if that is later. What comes free goes to the earliest
/// turn, the account then ends later by what it took, and the clock moves to where that turn began. So each address that waits is
/// served in its turn by what it takes, however many requests it has waiting and however fast they come; the earliest turn keeps
/// what comes free until it fits, so that a request that needs more than one release is served too; and an address that holds
/// nothing and waits for nothing owes its last turn at most, and is forgotten once the clock has passed that, or nobody waits, so
/// that an address that was idle comes back at the clock, with no credit and no more debt than that. A turn costs, in least turns,
/// what it takes, and whatever its share charges it besides, such as for how long it held it, paid in advance by what its address's
/// charges usually come to, which is kept for a while after the address is forgotten. A turn that would end sooner than the
/// earliest, where it begins and what it costs told together, goes before it if it fits, as long as the turns that have gone before
/// the earliest so cost no more in all than its own: so a request that takes little is not kept waiting behind turns that each wait
/// for much to come free, however many, and the earliest is put off by no more than it costs itself.
/// </summary>
/// <remarks>
/// It is synchronous and deterministic, and not safe for threads: <see cref="FairShare"/> holds a lock around it and does the waiting.
/// </remarks>
internal sealed partial class FairQueue
{
    // How many charges the usual one of an address is taken over.
    private const int UsualOf = 8;

    private readonly long mPerAddress;
    private readonly long mLeastTurn;
    private readonly Action<Claim>? mServed;
    private readonly Func<Claim, long>? mOwing;
    private long mTaken;
    private int mWaiting;
    private long mWeighed;

    /// <param name="total">What there is to share.</param>
    /// <param name="perAddress">The most that one address may hold.</param>
    /// <param name="ceilings">The ceilings of the tiers below the whole, if any (see <see cref="Ask"/>).</param>
    /// <param name="leastTurn">
    /// What a turn costs its address at the least, however little it takes, and the unit that turns are counted in: so that each
    /// other address has at most a turn or two before one that asks for this much, however little each of its turns takes.
    /// </param>
    /// <param name="served">Told of each claim that is given what it asked to grow to, as it is.</param>
    /// <param name="owing">
    /// What a claim that holds owes, in least turns, for what it has held since it was last asked, such as for how long: its address
    /// is charged that before its turn is weighed.
    /// </param>
    public FairQueue(long total, long perAddress, IEnumerable<long>? ceilings = null, long leastTurn = 1,
        Action<Claim>? served = null, Func<Claim, long>? owing = null)
    {
        var below = (ceilings ?? []).Order().ToArray();
        if (total <= 0 || perAddress <= 0 || leastTurn <= 0 || below.Distinct().Count() != below.Length
            || below.Any(ceiling => ceiling <= 0 || ceiling >= total))
            throw new ArgumentException("The share needs something to share, and tiers below the whole, each of its own ceiling.");

        (mPerAddress, mLeastTurn, mServed, mOwing) = (perAddress, leastTurn, served, owing);
        mCeilings = [.. below, total];
        mHeldIn = new long[mCeilings.Length];
        mRotas = [.. Enumerable.Range(0, mCeilings.Length).Select(tier => new Rota(tier))];
    }

    /// <summary>What all claims hold now.</summary>
    public long Taken => mTaken;

    /// <summary>Whether any claim waits in line.</summary>
    public bool IsWaitedFor => Waiting > 0;

    /// <summary>How many claims wait in line.</summary>
    public int Waiting => mWaiting;

    /// <summary>
    /// How many first waiters of lines have been weighed, in all, to decide who is served: one for each tier a decision at most.
    /// </summary>
    public long Weighed => mWeighed;

    /// <summary>Whether the claim that is told of as served now goes before the earliest turn, as its own would end sooner.</summary>
    public bool GoesBefore { get; private set; }

    /// <summary>How many addresses' accounts are kept: those that hold or wait, and those whose turns end past the clock.</summary>
    public int Remembered => mAccounts.Count;

    /// <summary>Whether this address's account is kept.</summary>
    public bool Remembers(string address) => mAccounts.ContainsKey(address);

    /// <summary>
    /// Has the claim hold <paramref name="to"/> in all, as one of the tier whose ceiling is the highest that is no more than
    /// <paramref name="most"/>: claims of a tier and of the tiers below it hold no more than its ceiling together, so that the room
    /// above it is kept for the tiers above. What a claim holds counts in the tier that it last grew in. Shrinking is done at once,
    /// and growing at once if nobody waits and it fits; else the claim waits in line, and is served in its turn or withdrawn. Answers
    /// whether the claim holds it now.
    /// </summary>
    public bool Ask(Claim claim, long to, long most)
    {
        if (IsShrink(claim, to) || IsGrantedAtOnce(claim, to, most, out var account))
            return true;

        Join(claim, account);
        Serve();
        return !claim.IsWaiting;
    }

    /// <summary>The same, but only if it may be done now, in turn; else nothing changes.</summary>
    public bool TryAsk(Claim claim, long to, long most)
    {
        if (IsShrink(claim, to) || IsGrantedAtOnce(claim, to, most, out var account))
            return true;

        // Behind a waiter of its own address, it is not its turn.
        if (account.Lines[claim.WaitsIn] is null)
        {
            Join(claim, account);
            Serve();
            if (!claim.IsWaiting)
                return true;
            Leave(claim);
            Serve();
        }

        ForgetWhenIdle(account);
        return false;
    }

    /// <summary>Takes a claim out of its line, and gives what it kept free to the next; false when it has been served meanwhile.</summary>
    public bool Withdraw(Claim claim)
    {
        if (claim.Line?.Account is not { } account)
            return false;
        Leave(claim);
        ForgetWhenIdle(account);
        Serve();
        return true;
    }

    /// <summary>
    /// Charges a claim's address this many least turns more for its last turn, such as for holding what it took for so long, while it
    /// holds something: its next turns come as much later, those that its lines have taken already too, but for the turn that the
    /// claim itself waits for. That one is put off no further than a least turn past the clock: a waiter whose turn was put off for
    /// what it holds as it waits would be put off further the longer it waited, and one that held more than the others' turns move
    /// the clock would never be served. So it goes behind a newcomer that owes nothing, and ahead of every turn that begins later. A turn
    /// pays what its address's charges usually come to in advance, as it is taken, so that an address whose turns hold what they
    /// take for long does not have many turns before their charges come in; here it pays only what its charge comes to beyond that.
    /// </summary>
    public void Charge(Claim claim, long turns) => Charge(claim, turns, isWhole: true);

    /// <summary>
    /// The same for part of its last turn, which goes on: what it pays comes first out of what it paid in advance, and what its
    /// charges usually come to is told by the whole turn's.
    /// </summary>
    public void ChargeSoFar(Claim claim, long turns) => Charge(claim, turns, isWhole: false);

    private void Charge(Claim claim, long turns, bool isWhole)
    {
        if (claim.Account is not { } account)
            return;
        turns = Math.Max(0, turns);
        claim.Charged += turns;
        if (isWhole)
        {
            account.Usual = ((account.Usual * (UsualOf - 1)) + claim.Charged) / UsualOf;
            claim.Charged = 0;
        }

        (turns, claim.Paid) = (turns - claim.Paid, isWhole ? 0 : Math.Max(0, claim.Paid - turns));
        if (turns > 0)
        {
            var (tier, rota) = (claim.TurnIn, mRotas[claim.TurnIn]);
            account.Last += turns;
            account.Ends[tier] = Math.Max(account.Ends[tier], rota.Clock) + turns;
            rota.Latest = Math.Max(rota.Latest, account.Ends[tier]);
            foreach (var line in account.Lines)
            {
                if (line is not { HasTurn: true } || line.Tier < tier)
                    continue;
                var start = line == claim.Line
                    ? Math.Min(account.Ends[tier], Math.Max(line.Starts[tier], rota.Clock + 1))
                    : account.Ends[tier];
                if (line.Starts[tier] < start)
                    PutOff(line, tier, start);
            }
        }

        // What its turns cost has changed with what its charges usually come to: those just put off end by it already, the rest now.
        if (isWhole)
            Refresh(account);
    }

    /// <summary>Has the claim hold no more than this, and gives what it held beyond it to those whose turn it is.</summary>
    public void Shrink(Claim claim, long to)
    {
        to = Math.Max(0, to);
        if (to >= claim.Held)
            return;
        Count(claim, claim.Account!, claim.HeldIn, to);
        Serve();
    }

    /// <summary>
    /// Has the claim hold no more than this, counted from now in the tier whose ceiling is the highest that is no more than
    /// <paramref name="most"/>, if the levels from that tier up hold it beside what they hold now; else nothing changes. What it gives
    /// back goes to those whose turn it is. Answers whether it is so.
    /// </summary>
    public bool TryKeep(Claim claim, long to, long most)
    {
        if (claim.IsWaiting)
            throw new InvalidOperationException("A claim waits for one change at a time.");
        var account = Enter(claim, Math.Clamp(to, 0, claim.Held), most);
        if (!Fits(claim, account))
            return false;
        Count(claim, account, claim.WaitsIn, claim.WaitsFor);
        Serve();
        return true;
    }

    private bool IsShrink(Claim claim, long to)
    {
        if (claim.IsWaiting)
            throw new InvalidOperationException("A claim waits for one change at a time.");
        if (to > claim.Held)
            return false;
        Shrink(claim, to);
        return true;
    }

    /// <summary>Enters the claim to grow as it asks, and has it grow at once if nobody waits and it fits.</summary>
    private bool IsGrantedAtOnce(Claim claim, long to, long most, out Account account)
    {
        account = Enter(claim, to, most);
        if (mWaiting > 0 || !Fits(claim, account))
            return false;

        // Nobody waits, so nobody is passed over, and its account need not end later: the clock catches up with it at once.
        (claim.TurnIn, claim.Paid, claim.Charged) = (0, 0, 0);
        Grant(claim, account);
        return true;
    }

    private Account Enter(Claim claim, long to, long most)
    {
        (claim.WaitsFor, claim.WaitsIn) = (to, TierOf(most));
        return AccountOf(claim.Address);
    }

    /// <summary>Counts what a claim asked for as held, and tells of it.</summary>
    private void Grant(Claim claim, Account account)
    {
        Count(claim, account, claim.WaitsIn, claim.WaitsFor);
        mServed?.Invoke(claim);
    }
}
