using System.Net.Sockets;
using Microsoft.AspNetCore.Connections.Features;

namespace Morvane.Server;

/// <summary>Which connection gives way to a newcomer, when one must.</summary>
internal sealed partial class ConnectionLimits
{
    // How many of its own connections a newcomer that would be turned away looks at for one that its client has left.
    private const int LookedAtForLeaving = 4;

    /// <summary>The connection that a newcomer from this address, which holds <paramref name="own"/>, cuts, if any must go.</summary>
    private Place? GivesWay(string address, AddressPlaces? own)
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

        // A newcomer of an address whose connections were cut for lagging takes no place for lagging: a crowd that lags, cut and
        // back at once, would otherwise only cut its own as fast as it comes back, and the newcomers that the server has yet to
        // accept, a player's among them, would wait behind that churn.
        if (!IsLagging(address))
        {
            // Then the body furthest behind, if it is a second or more behind what a player's game sends at once: a crowd of slow
            // bodies, one from each of many addresses, would otherwise keep every newcomer out. A body that has only just begun,
            // whose bytes the server may not have read yet, is not behind.
            if (mBodies.Min is { } slowest && mClock.GetElapsedTime(slowest.Due!.Value) >= FarBehind)
                return Lags(slowest);

            // Then a connection of an address whose connections were cut for lagging, however young it is: a crowd that comes back
            // as soon as it is cut is always younger than any margin, and would otherwise keep every newcomer out.
            if (FromLagging() is { } laggard)
                return IsBehind(laggard) ? Lags(laggard) : laggard;
        }

        // Among even ones, the connection that has waited longest, but not one that has only just come or been answered: a crowd
        // that keeps coming back would otherwise push a player's out before its request. One that has not asked for anything in that
        // time lags, as the game asks at once.
        if (mIdle.First?.Value is { } oldest && mClock.GetElapsedTime(oldest.IdleSince) >= LongWait)
            return oldest.HasAsked ? oldest : Lags(oldest);

        // Last, one of its own that waits between requests and whose client has left it, though the server has yet to see its end:
        // a client that makes each call on a new connection would otherwise find its last ones there and be turned away.
        return own is null ? null : LeftByItsClient(own);
    }

    /// <summary>One of the oldest of the address's connections between requests that its client has closed, if there is one.</summary>
    private static Place? LeftByItsClient(AddressPlaces own)
    {
        foreach (var place in own.Idle.Take(LookedAtForLeaving))
        {
            if (place.Connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket && HasEnded(socket))
                return place;
        }

        return null;
    }

    /// <summary>Whether the client has closed the socket, or reset it: it can be read, and has nothing to read.</summary>
    private static bool HasEnded(Socket socket)
    {
        try
        {
            return socket.Poll(TimeSpan.Zero, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception closed) when (closed is ObjectDisposedException or SocketException)
        {
            return true;
        }
    }

    /// <summary>Whether the connection is behind a player's pace: its body comes slower, or it has asked for nothing yet.</summary>
    private bool IsBehind(Place place) => place.Due is { } due ? mClock.GetTimestamp() > due : !place.HasAsked;

    /// <summary>Counts the connection's address among those that lag, as it gives way for it.</summary>
    private Place Lags(Place place)
    {
        MarkLagging(place.Of.Address);
        return place;
    }
}
