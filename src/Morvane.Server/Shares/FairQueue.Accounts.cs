namespace Morvane.Server;

// The accounts of addresses, and the rotas' clocks. An account ends, in each rota, where the turns that its address has had
// there end. It is kept while its address holds or waits, and after that, owing its last turn at most, only until every clock has
// passed its end: an address that gives back and asks again at once is not a newcomer, or a few addresses that took turns by turns
// would keep a clock from moving, and everybody behind it waiting; but what it owed for the turns before is forgiven. What its
// charges usually come to outlasts it, for the addresses forgotten last: that is no debt, but what its next turn costs, paid in
// advance, and a crowd whose requests each hold much for long and that goes idle between them would otherwise come back each time
// asking as little as a player whose calls hold a moment, and be served level with it.
internal sealed partial class FairQueue
{
    // How many forgotten addresses' usual charges are kept: as many as the server holds connections, so that a crowd that comes
    // back all at once is known again, and no more for a stranger who comes from ever new addresses.
    private const int UsualsKept = 4096;

    private readonly Dictionary<string, Account> mAccounts = [];

    // The usual charges of forgotten addresses, by address, and in the order they were forgotten.
    private readonly Dictionary<string, LinkedListNode<(string Address, long Usual)>> mUsuals = [];
    private readonly LinkedList<(string Address, long Usual)> mUsualsForgotten = [];
    private long mOpened;

    /// <summary>How many forgotten addresses' usual charges are kept, for when they come back.</summary>
    public int UsualsKnown => mUsuals.Count;

    private Account AccountOf(string address)
    {
        if (!mAccounts.TryGetValue(address, out var account))
        {
            mAccounts.Add(address, account = new Account(address, ++mOpened, mCeilings.Length));
            if (mUsuals.Remove(address, out var usual))
            {
                mUsualsForgotten.Remove(usual);
                account.Usual = usual.Value.Usual;
            }
        }
        else if (account.Owing > 0)
        {
            Wake(account);
        }

        return account;
    }

    /// <summary>An account that is used again no longer waits to be forgotten.</summary>
    private void Wake(Account account)
    {
        for (var tier = 0; tier < mRotas.Length; tier++)
        {
            if (account.Owes[tier])
                mRotas[tier].Owing.Remove(account);
            account.Owes[tier] = false;
        }

        account.Owing = 0;
    }

    /// <summary>
    /// Forgets an idle account at once, or once the clocks have passed where it ends, which is its last turn at most: an address that
    /// goes idle between two requests is let off what it owed for the turns before, which it would have paid in the turns since, but
    /// not its last, so that it has no more turns than one that has the next waiting.
    /// </summary>
    private void ForgetWhenIdle(Account account)
    {
        if (!account.IsIdle || account.Owing > 0)
            return;

        for (var tier = 0; tier < mRotas.Length; tier++)
        {
            account.Ends[tier] = Math.Min(account.Ends[tier], mRotas[tier].Clock + Math.Max(1, account.Last));
            if (account.Ends[tier] <= mRotas[tier].Clock)
                continue;
            mRotas[tier].Owing.Add(account);
            account.Owes[tier] = true;
            account.Owing++;
        }

        if (account.Owing == 0)
            Forget(account);
    }

    /// <summary>Forgets, as a clock moves, the idle accounts that it has passed.</summary>
    private void ForgetPassed(Rota rota)
    {
        while (rota.Owing.Min is { } account && account.Ends[rota.Tier] <= rota.Clock)
        {
            rota.Owing.Remove(account);
            account.Owes[rota.Tier] = false;
            if (--account.Owing == 0)
                Forget(account);
        }
    }

    /// <summary>Forgets an idle account, but for what its charges usually come to, which the oldest so kept makes room for.</summary>
    private void Forget(Account account)
    {
        mAccounts.Remove(account.Address);
        if (account.Usual == 0)
            return;
        mUsuals.Add(account.Address, mUsualsForgotten.AddLast((account.Address, account.Usual)));
        if (mUsualsForgotten.Count > UsualsKept)
        {
            mUsuals.Remove(mUsualsForgotten.First!.Value.Address);
            mUsualsForgotten.RemoveFirst();
        }
    }

    /// <summary>Once nobody waits in a rota, its clock passes every turn taken in it: nobody owes there any longer.</summary>
    private void CatchUp(Rota rota)
    {
        rota.Clock = Math.Max(rota.Clock, rota.Latest);
        ForgetPassed(rota);
    }

    /// <summary>What an address holds, its lines, and where its turns end in each rota.</summary>
    internal sealed class Account(string address, long number, int tiers)
    {
        public string Address => address;
        public long Number => number;
        public long Held { get; set; }

        /// <summary>Its claims that hold something.</summary>
        public LinkedList<Claim> Holders { get; } = [];

        public Line?[] Lines { get; } = new Line?[tiers];
        public long[] Ends { get; } = new long[tiers];

        /// <summary>What its charges for a turn usually come to, lately, and what its last turn has cost in all so far.</summary>
        public long Usual { get; set; }

        public long Last { get; set; }

        /// <summary>In which rotas, and in how many, it is idle and waits for the clock to pass its end.</summary>
        public bool[] Owes { get; } = new bool[tiers];

        public int Owing { get; set; }

        public bool IsIdle => Held == 0 && Array.TrueForAll(Lines, line => line is null);
    }

    /// <summary>
    /// The turns of the lines of one tier and those above: those that have one, by where it begins and by where it would end; the
    /// clock, which is where the last turn served in its order began; the latest end of a turn; and the idle accounts that end past
    /// the clock.
    /// </summary>
    internal sealed class Rota
    {
        public Rota(int tier)
        {
            Tier = tier;
            Lines = new(Comparer<Line>.Create((one, other) =>
                (one.Starts[tier], one.Number).CompareTo((other.Starts[tier], other.Number))));
            Soonest = new(Comparer<Line>.Create((one, other) =>
                (one.Finishes[tier], one.Number).CompareTo((other.Finishes[tier], other.Number))));
            Owing = new(Comparer<Account>.Create((one, other) =>
                (one.Ends[tier], one.Number).CompareTo((other.Ends[tier], other.Number))));
        }

        public int Tier { get; }
        public SortedSet<Line> Lines { get; }

        /// <summary>The same lines, by where their turns would end.</summary>
        public SortedSet<Line> Soonest { get; }
        public SortedSet<Account> Owing { get; }
        public long Clock { get; set; }
        public long Latest { get; set; }
    }
}
