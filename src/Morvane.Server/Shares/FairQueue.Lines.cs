namespace Morvane.Server;

// The lines that claims wait in: one for each address and tier, in the order they came. A line has a turn while its first waiter
// could be served if others gave back; while it has one, it stands in the rota of its tier and of each tier below.
internal sealed partial class FairQueue
{
    private long mTurnsTaken;

    /// <summary>Puts a claim at the end of its address's line for its tier.</summary>
    private void Join(Claim claim, Account account)
    {
        var line = account.Lines[claim.WaitsIn] ??= new Line(account, claim.WaitsIn);
        (claim.Line, claim.Place) = (line, line.Waiters.AddLast(claim));
        mWaiting++;
        if (line.Waiters.Count == 1)
            Refresh(line);
    }

    /// <summary>
    /// Takes a claim out of its line, served or not. The next in the line takes its place, and its turn if it has one. The caller
    /// forgets the account if it is idle, once what the claim holds has been counted.
    /// </summary>
    private void Leave(Claim claim)
    {
        var line = claim.Line!;
        var wasFirst = line.Waiters.First == claim.Place;
        line.Waiters.Remove(claim.Place!);
        (claim.Line, claim.Place) = (null, null);
        mWaiting--;
        if (line.Waiters.Count > 0)
        {
            if (wasFirst)
                Refresh(line);
            return;
        }

        LoseTurns(line);
        line.Account.Lines[line.Tier] = null;
    }

    private void Refresh(Account account)
    {
        foreach (var line in account.Lines)
        {
            if (line is not null)
                Refresh(line);
        }
    }

    /// <summary>
    /// Gives a line a turn, or takes it away, after its first waiter or what its address holds has changed. A line whose first waiter
    /// its tier or its address's share would not hold, whatever the others gave back, has no turn and keeps nobody waiting; it takes
    /// one again, as a newcomer would, once they would hold it. One that keeps its turn keeps where it begins, and ends as its first
    /// waiter's turn would cost now.
    /// </summary>
    private void Refresh(Line line)
    {
        var first = line.First;
        var hasTurn = first.WaitsFor <= mCeilings[line.Tier] && line.Account.Held - first.Held + first.WaitsFor <= mPerAddress;
        if (hasTurn && !line.HasTurn)
            TakeTurns(line);
        else if (!hasTurn && line.HasTurn)
            LoseTurns(line);
        else if (hasTurn && line.Finishes[0] != line.Starts[0] + CostOf(line))
            Reprice(line);
    }

    /// <summary>Has a line that keeps its turn end, in each rota, as much later than it begins as its turn costs now.</summary>
    private void Reprice(Line line)
    {
        var cost = CostOf(line);
        for (var tier = 0; tier <= line.Tier; tier++)
        {
            var soonest = mRotas[tier].Soonest;
            soonest.Remove(line);
            line.Finishes[tier] = line.Starts[tier] + cost;
            soonest.Add(line);
        }
    }

    /// <summary>
    /// What the turn of a line's first waiter costs its address, in least turns: what it takes, at the least one, and what its
    /// address's charges usually come to besides, which it pays in advance.
    /// </summary>
    private long CostOf(Line line) => Math.Max(1, (line.First.WaitsFor - line.First.Held) / mLeastTurn) + line.Account.Usual;

    /// <summary>Has a line's turn in each rota it stands in begin at the clock, or where its account ends there if later.</summary>
    private void TakeTurns(Line line)
    {
        line.Number = ++mTurnsTaken;
        for (var tier = 0; tier <= line.Tier; tier++)
        {
            line.Passed[tier] = 0;
            Place(line, tier, Math.Max(mRotas[tier].Clock, line.Account.Ends[tier]));
        }

        line.HasTurn = true;
    }

    /// <summary>Has a line's turn in a rota begin later, as its account has been charged more for turns before it.</summary>
    private void PutOff(Line line, int tier, long start)
    {
        mRotas[tier].Lines.Remove(line);
        mRotas[tier].Soonest.Remove(line);
        Place(line, tier, start);
    }

    /// <summary>Stands a line in a rota with a turn that begins there, and ends as much later as it costs.</summary>
    private void Place(Line line, int tier, long start)
    {
        (line.Starts[tier], line.Finishes[tier]) = (start, start + CostOf(line));
        mRotas[tier].Lines.Add(line);
        mRotas[tier].Soonest.Add(line);
    }

    private void LoseTurns(Line line)
    {
        if (!line.HasTurn)
            return;
        for (var tier = 0; tier <= line.Tier; tier++)
        {
            mRotas[tier].Lines.Remove(line);
            mRotas[tier].Soonest.Remove(line);
        }

        line.HasTurn = false;
    }

    /// <summary>One address's claims that wait in one tier, in the order they came, and the line's turns.</summary>
    internal sealed class Line(Account account, int tier)
    {
        public Account Account => account;
        public int Tier => tier;
        public LinkedList<Claim> Waiters { get; } = [];
        public Claim First => Waiters.First!.Value;

        /// <summary>Whether it stands in the rotas of its tier and those below.</summary>
        public bool HasTurn { get; set; }

        /// <summary>Where its turn begins in the rota of each tier up to its own, while it has one, and where it would end.</summary>
        public long[] Starts { get; } = new long[tier + 1];

        public long[] Finishes { get; } = new long[tier + 1];

        /// <summary>
        /// What the turns that went before it in each rota, as it was the earliest there, have cost in all since it took its turn.
        /// </summary>
        public long[] Passed { get; } = new long[tier + 1];

        /// <summary>When it took its turns, which breaks a tie between two that begin together: the earlier goes first.</summary>
        public long Number { get; set; }
    }
}
