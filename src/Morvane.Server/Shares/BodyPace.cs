namespace Morvane.Server;

/// <summary>
/// How the body of a connection's request comes, which its read tells, so that once the connections are full the one whose body
/// lags furthest behind a player's can give way. The game sends its body at once, so a body keeps a player's pace while it keeps up
/// the server's least rate from its start, without the grace that the read itself allows; this tells when it would be on that pace.
/// </summary>
internal sealed class BodyPace(TimeProvider clock, Action<long?> due, Action cut)
{
    /// <summary>
    /// The body has had this many bytes since it began at this timestamp of the clock, and has waited this long for room meanwhile.
    /// </summary>
    public void Came(long start, TimeSpan waited, long arrived) =>
        due(start + (long)((waited.TotalSeconds + arrived / (double)BackendServer.MinimumRate) * clock.TimestampFrequency));

    /// <summary>The body does not come: it waits for room, which is the server's doing, or it is whole.</summary>
    public void Rests() => due(null);

    /// <summary>The body came too slowly to be read whole, and its connection is cut for it.</summary>
    public void Lagged() => cut();
}
