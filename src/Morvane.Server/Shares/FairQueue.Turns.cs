namespace Morvane.Server;

// Whose turn it is. Each tier has a rota, of the lines of that tier and those above that have a turn, with a virtual clock of its
// own. All lines take their turns in the rota of the lowest tier. Those that may take room that a waiter below them does not fit
// and could never use take their turns for it in the rota of their own tier, so that what they take of it is not counted against
// their turns among all.
internal sealed partial class FairQueue
{
    private readonly Rota[] mRotas;

    // The first waiters that a decision has passed over, lowest tier first.
    private readonly List<Claim> mPassed = [];

    /// <summary>
    /// Serves those whose turn it is for as long as what is free fits them, then lets the clock of each rota that nobody waits in
    /// catch up.
    /// </summary>
    private void Serve()
    {
        while (Decide() is var (line, tier, goesBefore))
            TakeTurn(line, tier, goesBefore);

        foreach (var rota in mRotas)
        {
            if (rota.Lines.Count == 0)
                CatchUp(rota);
        }
    }

    /// <summary>
    /// The line whose first waiter is served now, the tier of the rota whose turn it takes, and whether it goes before the earliest
    /// turn there; null when none is. The turn that would end soonest goes first if it fits, as long as the turns that have gone
    /// before the earliest so, since it took its turn, cost no more in all than its own: a request that takes little from an address
    /// that holds little for long is not kept waiting behind turns that each wait for much to come free, and the earliest is put off
    /// by no more than it costs itself, however many others ask. Else the earliest turn of all is served if it fits. If it does not,
    /// it keeps what is free from its own tier and those below, and the turns of those above may pass it, in the same way, but only
    /// with room that the one passed over could never use; if the earliest of those does not fit either, the next above may pass
    /// both, and so on. So a decision weighs at most two waiters for each tier, however many wait.
    /// </summary>
    private (Line Line, int Tier, bool GoesBefore)? Decide()
    {
        mPassed.Clear();
        var tier = 0;
        while (tier < mRotas.Length && mRotas[tier].Lines.Min is { } line)
        {
            var soonest = mRotas[tier].Soonest.Min!;
            if (BringIn(line, tier) || (soonest != line && BringIn(soonest, tier)))
                continue;
            mWeighed++;
            if (soonest != line && MayGoBefore(soonest, line, tier))
                return (soonest, tier, true);
            if (MayTake(line))
                return (line, tier, false);

            mPassed.Add(line.First);
            tier = line.Tier + 1;
        }

        return null;
    }

    /// <summary>
    /// Whether the turn that would end soonest in a rota may go before its earliest: it fits, and its cost with what has gone before
    /// the earliest so is no more than the earliest's own. A line does not go before one of its own address.
    /// </summary>
    private bool MayGoBefore(Line soonest, Line earliest, int tier)
    {
        mWeighed++;
        var cost = CostOf(soonest);
        if (soonest.Account == earliest.Account || earliest.Passed[tier] + cost > CostOf(earliest) || !MayTake(soonest))
            return false;
        earliest.Passed[tier] += cost;
        return true;
    }

    /// <summary>Whether a line's first waiter may grow as it asks now, leaving room for those passed over that they could use.</summary>
    private bool MayTake(Line line)
    {
        var first = line.First;
        return Fits(first, line.Account)
            && (mPassed.Count == 0 || LeavesRoomFor(first, mPassed[^1].WaitsIn))
            && KeepsShare(first, line.Account);
    }

    /// <summary>
    /// Charges a line's address for what its claims have held so far, before its turn is weighed; answers whether that put the turn
    /// later, when another may now be the earliest. Charges only put turns later, so the earliest turn is the earliest in truth once
    /// its own have come in, whatever those behind it still owe: a crowd that holds much for long is not served ahead of an address
    /// that holds nothing for want of what it owes, however many of it hold, and only the turns that come up are charged.
    /// </summary>
    private bool BringIn(Line line, int tier)
    {
        if (mOwing is null)
            return false;
        var start = line.Starts[tier];
        foreach (var holder in line.Account.Holders)
        {
            if (mOwing(holder) is var owed and > 0)
                ChargeSoFar(holder, owed);
        }

        return line.Starts[tier] != start;
    }

    /// <summary>Whether a claim, growing as it asks, leaves its address's share room for those of its address that it passes.</summary>
    private bool KeepsShare(Claim claim, Account account)
    {
        foreach (var passed in mPassed)
        {
            if (passed.Line!.Account == account
                && account.Held + (claim.WaitsFor - claim.Held) - passed.Held + passed.WaitsFor > mPerAddress)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Serves a line's first waiter in its turn in a rota: its account ends later by what it took, and by what its charges usually
    /// come to besides, and the rota's clock moves there, unless the turn went before the earliest: the clock keeps the order of
    /// turns by where they begin, which newcomers come into.
    /// </summary>
    private void TakeTurn(Line line, int tier, bool goesBefore)
    {
        var (first, account, rota) = (line.First, line.Account, mRotas[tier]);
        var start = line.Starts[tier];
        account.Last = CostOf(line);
        (first.Paid, first.Charged) = (account.Usual, 0);
        account.Ends[tier] = Math.Max(account.Ends[tier], start) + account.Last;
        if (!goesBefore)
            rota.Clock = Math.Max(rota.Clock, start);
        rota.Latest = Math.Max(rota.Latest, account.Ends[tier]);

        // The next in the line takes a turn of its own, after this one.
        LoseTurns(line);
        Leave(first);
        first.TurnIn = tier;
        GoesBefore = goesBefore;
        Grant(first, account);
        GoesBefore = false;
        ForgetPassed(rota);
    }
}
