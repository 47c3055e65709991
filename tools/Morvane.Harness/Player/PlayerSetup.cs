namespace Morvane.Harness;

/// <summary>Who a player is and what they play on.</summary>
public sealed record PlayerSetup
{
    /// <summary>The device's language: ko, en, vi or th. Korean also means the Korean server set.</summary>
    public string Language { get; init; } = "en";

    public string Nickname { get; init; } = "Aster";

    public int Seed { get; init; } = 1;

    /// <summary>When the player begins, unless they join a <see cref="World"/>, which has its own time.</summary>
    public DateTime Start { get; init; } = ManualClock.QuietNoon;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>A back-end to share with other players; without one the player has their own.</summary>
    public World? World { get; init; }

    /// <summary>A back-end for a new player to call in place of the world's.</summary>
    public Services.IBackendLink? Server { get; init; }

    /// <summary>A data folder to play on and leave behind, with the player's own back-end in it; else all is temporary.</summary>
    public string? Folder { get; init; }

    /// <summary>Changes the player file, and may set preferences, before the game first starts.</summary>
    public Action<DataService>? Prepare { get; init; }
}
