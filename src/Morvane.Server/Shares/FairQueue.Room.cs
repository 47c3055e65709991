namespace Morvane.Server;

// The room, by tier. A tier's ceiling bounds what the claims of that tier and the tiers below hold together, so the levels are
// nested: what is free at a level is its ceiling less what its tier and those below hold, and the highest level is the whole.
internal sealed partial class FairQueue
{
    // Ascending; the last is the whole.
    private readonly long[] mCeilings;

    // What claims hold, by the tier that each last grew in.
    private readonly long[] mHeldIn;

    /// <summary>The tier whose ceiling is the highest that is no more than <paramref name="most"/>.</summary>
    private int TierOf(long most)
    {
        var found = Array.BinarySearch(mCeilings, Math.Min(most, mCeilings[^1]));
        var tier = found >= 0 ? found : ~found - 1;
        return tier >= 0 ? tier : throw new ArgumentOutOfRangeException(nameof(most), most, "The share has no tier so low.");
    }

    /// <summary>What a claim would add at a level if it grew as it asks: what it asks for, less what it holds there now.</summary>
    private static long Growth(Claim claim, int level) =>
        (level >= claim.WaitsIn ? claim.WaitsFor : 0) - (level >= claim.HeldIn ? claim.Held : 0);

    /// <summary>Whether the claim may grow as it asks now: at every level, and within its address's share.</summary>
    private bool Fits(Claim claim, Account account)
    {
        if (account.Held - claim.Held + claim.WaitsFor > mPerAddress)
            return false;

        var held = 0L;
        for (var level = 0; level < mCeilings.Length; level++)
        {
            held += mHeldIn[level];
            if (held + Growth(claim, level) > mCeilings[level])
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the claim, growing as it asks, leaves a waiter of the tier <paramref name="passed"/> that does not fit all the room
    /// that it could ever use. At each level from that tier up, it may take only what is free there beyond what is free at the
    /// tightest level between: the waiter needs what is free at that tightest level and more, so that what is given back to let it
    /// in frees as much at every level above; whatever is given back, the waiter then fits as soon as it would have without this.
    /// </summary>
    private bool LeavesRoomFor(Claim claim, int passed)
    {
        var (held, tightest) = (0L, long.MaxValue);
        for (var level = 0; level < mCeilings.Length; level++)
        {
            held += mHeldIn[level];
            var free = mCeilings[level] - held;
            if (level < passed)
                continue;
            tightest = Math.Min(tightest, free);
            if (Growth(claim, level) > free - tightest)
                return false;
        }

        return true;
    }

    /// <summary>Counts what a claim holds now, in all, in its tier and for its address.</summary>
    private void Count(Claim claim, Account account, int tier, long to)
    {
        mHeldIn[claim.HeldIn] -= claim.Held;
        mHeldIn[tier] += to;
        mTaken += to - claim.Held;
        account.Held += to - claim.Held;
        if (to > 0)
            claim.Holding ??= account.Holders.AddLast(claim);
        else if (claim.Holding is { } place)
        {
            account.Holders.Remove(place);
            claim.Holding = null;
        }

        (claim.Held, claim.HeldIn, claim.Account) = (to, tier, to > 0 ? account : null);
        Refresh(account);
        ForgetWhenIdle(account);
    }
}
