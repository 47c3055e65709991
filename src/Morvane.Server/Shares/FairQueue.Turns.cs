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
        while (Decide() is var (line, tier))
            TakeTurn(line, tier);

        foreach (var rota in mRotas)
        {
            if (rota.Lines.Count == 0)
                CatchUp(rota);
        }
    }

    /// <summary>
    /// The line whose first waiter is served now, and the tier of the rota whose turn it takes; null when none is. The earliest turn
    /// of all is served if it fits. If it does not, it keeps what is free from its own tier and those below, and the earliest turn of
    /// those above may pass it, but only with room that the one passed over could never use; if that one does not fit either, the
    /// next above may pass both, and so on. So a decision weighs at most one waiter for each tier, however many wait.
    /// </summary>
    private (Line Line, int Tier)? Decide()
    {
        mPassed.Clear();
        var tier = 0;
        while (tier < mRotas.Length && mRotas[tier].Lines.Min is { } line)
        {
            if (BringIn(line, tier))
                continue;
            mWeighed++;
            var first = line.First;
            if (Fits(first, line.Account)
                && (mPassed.Count == 0 || LeavesRoomFor(first, mPassed[^1].WaitsIn))
                && KeepsShare(first, line.Account))
                return (line, tier);

            mPassed.Add(first);
            tier = line.Tier + 1;
        }

        return null;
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
    /// come to besides, and the rota's clock moves there.
    /// </summary>
    private void TakeTurn(Line line, int tier)
    {
        var (first, account, rota) = (line.First, line.Account, mRotas[tier]);
        var start = line.Starts[tier];
        (first.Paid, first.Charged) = (account.Usual, 0);
        account.Last = Math.Max(1, (first.WaitsFor - first.Held) / mLeastTurn) + first.Paid;
        account.Ends[tier] = Math.Max(account.Ends[tier], start) + account.Last;
        rota.Clock = Math.Max(rota.Clock, start);
        rota.Latest = Math.Max(rota.Latest, account.Ends[tier]);

        // The next in the line takes a turn of its own, after this one.
        LoseTurns(line);
        Leave(first);
        first.TurnIn = tier;
        Grant(first, account);
        ForgetPassed(rota);
    }
}
