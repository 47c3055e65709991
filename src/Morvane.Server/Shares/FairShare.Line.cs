namespace Morvane.Server;

// The line of those who wait. Each address waits in one line for each kind of request, in the order its requests came; the lines
// of a kind are kept in the order they are served, so that what comes free finds its waiter in a few steps however many wait.
internal sealed partial class FairShare
{
    private readonly Dictionary<string, Holder> mByAddress = [];

    // The kinds that somebody waits in, the one that may hold most first.
    private readonly List<Kind> mKinds = [];

    private long mArrivals;
    private int mWaiting;
    private long mWeighed;

    /// <summary>Puts a request that asks for more at the end of its address's line for its kind.</summary>
    private Waiter Line(Allotment hold, long to)
    {
        var holder = HolderOf(hold.Address);
        var kind = KindOf(Math.Min(hold.Most, total));
        var line = holder.Lines.Find(line => line.Kind == kind);
        if (line is null)
        {
            line = new AddressLine(holder, kind);
            holder.Lines.Add(line);
            kind.Lines++;
        }

        var waiter = new Waiter(hold, to, ++mArrivals) { Line = line };
        waiter.Place = line.Waiters.AddLast(waiter);
        mWaiting++;
        if (line.Waiters.Count == 1)
            Refresh(line);
        return waiter;
    }

    /// <summary>Takes a waiter out of its line, served or not.</summary>
    private void Leave(Waiter waiter)
    {
        var line = waiter.Line!;
        var wasFirst = line.Waiters.First == waiter.Place;
        line.Waiters.Remove(waiter.Place!);
        waiter.Line = null;
        mWaiting--;
        if (line.Waiters.Count > 0)
        {
            if (wasFirst)
                Refresh(line);
            return;
        }

        if (line.IsInTurn)
            line.Kind.Turns.Remove(line);
        line.Holder.Lines.Remove(line);
        if (--line.Kind.Lines == 0)
            mKinds.Remove(line.Kind);
        Forget(line.Holder);
    }

    /// <summary>Gives what has come free to those whose turn it is, as long as it fits them.</summary>
    private void Serve()
    {
        while (NextServed() is { } waiter)
        {
            Leave(waiter);
            Count(waiter.Allotment, waiter.To);
            waiter.Served.SetResult();
        }
    }

    /// <summary>
    /// The first waiter in turn that what is free fits, or null when none fits or what is free is kept for one that it does not fit
    /// yet. A waiter of the large kind keeps it only from those that may hold no more than itself: the room kept for small requests
    /// is theirs.
    /// </summary>
    private Waiter? NextServed()
    {
        var keptUpTo = long.MinValue;
        while (true)
        {
            var first = default(AddressLine);
            foreach (var kind in mKinds)
            {
                if (kind.Most <= keptUpTo)
                    break;
                if (kind.Turns.Min is { } next && (first is null || AddressLine.InTurn.Compare(next, first) < 0))
                    first = next;
            }

            if (first is null)
                return null;
            mWeighed++;
            var waiter = first.First;
            if (Fits(waiter.Allotment, waiter.To, first.Kind.Most))
                return waiter;
            if (first.Kind.Most >= total)
                return null;
            keptUpTo = first.Kind.Most;
        }
    }

    private void Refresh(Holder holder)
    {
        foreach (var line in holder.Lines)
            Refresh(line);
        Forget(holder);
    }

    /// <summary>
    /// Puts an address's line for a kind in its place among those waiting for their turn, after what the address holds or who heads
    /// the line has changed. A line whose first waiter its address's share or its kind would not hold, whatever others gave back, has
    /// no turn and keeps nobody waiting; it has one again once its address gives back.
    /// </summary>
    private void Refresh(AddressLine line)
    {
        if (line.IsInTurn)
            line.Kind.Turns.Remove(line);
        var first = line.First;
        line.IsInTurn = first.To <= line.Kind.Most && FitsItsAddress(first.Allotment, first.To);
        if (!line.IsInTurn)
            return;
        (line.Held, line.Arrival) = (line.Holder.Held, first.Arrival);
        line.Kind.Turns.Add(line);
    }

    private Holder HolderOf(string address)
    {
        if (!mByAddress.TryGetValue(address, out var holder))
            mByAddress[address] = holder = new Holder(address);
        return holder;
    }

    private void Forget(Holder holder)
    {
        if (holder.Held == 0 && holder.Lines.Count == 0)
            mByAddress.Remove(holder.Address);
    }

    private Kind KindOf(long most)
    {
        var at = mKinds.FindIndex(kind => kind.Most <= most);
        if (at >= 0 && mKinds[at].Most == most)
            return mKinds[at];
        var kind = new Kind(most);
        mKinds.Insert(at < 0 ? mKinds.Count : at, kind);
        return kind;
    }

    /// <summary>What an address holds, and its lines.</summary>
    private sealed class Holder(string address)
    {
        public string Address => address;
        public long Held { get; set; }
        public List<AddressLine> Lines { get; } = [];
    }

    /// <summary>Requests that may hold the same most, and the lines of their addresses that have a turn, in the order of their turns.</summary>
    private sealed class Kind(long most)
    {
        public long Most => most;
        public SortedSet<AddressLine> Turns { get; } = new(AddressLine.InTurn);

        /// <summary>How many addresses wait in this kind, with a turn or without.</summary>
        public int Lines { get; set; }
    }

    /// <summary>One address's waiters of one kind, in the order they came.</summary>
    private sealed class AddressLine(Holder holder, Kind kind)
    {
        /// <summary>The address that holds least first, then the one whose first waiter came first.</summary>
        public static readonly IComparer<AddressLine> InTurn =
            Comparer<AddressLine>.Create((one, other) => (one.Held, one.Arrival).CompareTo((other.Held, other.Arrival)));

        public Holder Holder => holder;
        public Kind Kind => kind;
        public LinkedList<Waiter> Waiters { get; } = new();
        public Waiter First => Waiters.First!.Value;

        // Where the line stands among its kind's turns, as last placed there.
        public bool IsInTurn { get; set; }
        public long Held { get; set; }
        public long Arrival { get; set; }
    }

    private sealed class Waiter(Allotment hold, long to, long arrival)
    {
        public Allotment Allotment => hold;
        public long To => to;
        public long Arrival => arrival;
        public TaskCompletionSource Served { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>The line it waits in; null once it is served or gone.</summary>
        public AddressLine? Line { get; set; }

        public LinkedListNode<Waiter>? Place { get; set; }
    }
}
