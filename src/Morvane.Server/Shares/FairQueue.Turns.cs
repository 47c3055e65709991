namespace Morvane.Server;

// Whose turn it is. There is an order for each tier, of the lines of that tier and those above that have a turn, each with a
// virtual clock of its own. All lines take their turns in the order of the lowest tier. Those that may take room that a waiter
// below them does not fit and could never use take their turns for it in the order of their own tier, so that what they take of
// it is not counted against their turns among all.
internal sealed partial class FairQueue
{
    private readonly Order[] mOrders;

    // The first waiters that a decision has passed over, lowest tier first.
    private readonly List<Claim> mPassed = [];

    /// <summary>
    /// Serves those whose turn it is for as long as what is free fits them, then lets the clock of each order that nobody waits in
    /// catch up.
    /// </summary>
    private void Serve()
    {
        while (Decide() is var (line, tier))
            TakeTurn(line, tier);

        foreach (var order in mOrders)
        {
            if (order.Lines.Count == 0)
                CatchUp(order);
        }
    }

    /// <summary>
    /// The line whose first waiter is served now, and the tier of the order whose turn it takes; null when none is. The earliest turn
    /// of all is served if it fits. If it does not, it keeps what is free from its own tier and those below, and the earliest turn of
    /// those above may pass it, but only with room that the one passed over could never use; if that one does not fit either, the
    /// next above may pass both, and so on. So a decision weighs at most one waiter for each tier, however many wait.
    /// </summary>
    private (Line Line, int Tier)? Decide()
    {
        mPassed.Clear();
        var tier = 0;
        while (tier < mOrders.Length && mOrders[tier].Lines.Min is { } line)
        {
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
    /// Serves a line's first waiter in its turn in an order: its account ends later by what it took, and the clock moves there.
    /// </summary>
    private void TakeTurn(Line line, int tier)
    {
        var (first, account, order) = (line.First, line.Account, mOrders[tier]);
        var start = line.Starts[tier];
        account.Ends[tier] = Math.Max(account.Ends[tier], start) + Math.Max(mLeastTurn, first.WaitsFor - first.Held);
        order.Clock = Math.Max(order.Clock, start);
        order.Latest = Math.Max(order.Latest, account.Ends[tier]);

        // The next in the line takes a turn of its own, after this one.
        LoseTurns(line);
        Leave(first);
        Grant(first, account);
        ForgetPassed(order);
    }
}
