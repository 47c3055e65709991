using System.Diagnostics;

namespace Morvane.Server;

/// <summary>Which connection gives way to a newcomer, when one must.</summary>
internal sealed partial class ConnectionLimits
{
    /// <summary>The connection that a newcomer from an address that holds <paramref name="own"/> cuts, if any must go.</summary>
    private Place? GivesWay(Holder? own)
    {
        var held = own?.Count ?? 0;
        if (held >= PerAddress)
            return own!.Idle.First?.Value;
        if (mCount < Total)
            return null;

        // An address that would still hold more than the newcomer's gives way, with a connection between requests if it has one.
        if (mWithIdle.Min is { } idle && idle.Count > held + 1)
            return idle.Idle.First!.Value;
        if (mByCount.Min is { } most && most.Count > held + 1)
            return most.Working.First!.Value;

        // Among even ones, the connection that has waited longest, but not one that has only just come or been answered: a crowd
        // that keeps coming back would otherwise push a player's out before its request.
        if (mIdle.First?.Value is { } oldest && Environment.TickCount64 - oldest.IdleSince >= Settled.TotalMilliseconds)
            return oldest;

        // Else the body furthest behind, if it is a second or more behind what a player's game sends at once: a crowd of slow bodies,
        // one from each of many addresses, would otherwise keep every newcomer out. A body that has only just begun, whose bytes the
        // server may not have read yet, is not behind.
        return mBodies.Min is { } slowest && Stopwatch.GetElapsedTime(slowest.Due!.Value) >= Settled ? slowest : null;
    }
}
