namespace Morvane.Engine;

/// <summary>A clock that moves only when told to. Its zone is UTC unless given another, so a run is the same everywhere.</summary>
public sealed class ManualClock(DateTime start) : TimeProvider
{
    /// <summary>A Wednesday noon: no weekend event, no closed dungeon, and half a day from any daily reset.</summary>
    public static readonly DateTime QuietNoon = new(2025, 3, 12, 12, 0, 0);

    public ManualClock()
        : this(QuietNoon)
    {
    }

    /// <summary>In UTC.</summary>
    public DateTime Now { get; set; } = start;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public override long GetTimestamp() => Now.Ticks;
}
