namespace Morvane.Backend.Tests;

/// <summary>A manual clock nine hours east of UTC, so that a time left in UTC shows.</summary>
public sealed class SeoulClock : TimeProvider
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    /// <summary>Local time; a Wednesday at first.</summary>
    public DateTime Now { get; set; } = new(2025, 3, 12, 12, 0, 0);

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Seoul", Offset, "Seoul", "Seoul");

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Now, Offset).ToUniversalTime();
}
