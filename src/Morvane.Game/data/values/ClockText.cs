namespace Morvane.Game;

/// <summary>Moments and countdowns as text.</summary>
public static class ClockText
{
    /// <summary>The form in which the last time online is stored and a post's expiry is shown.</summary>
    public static string Of(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>Null for a text that is no date, such as a new account's "0".</summary>
    public static DateTime? Parse(string text) => DateTime.TryParse(text, out var time) ? time : null;

    /// <summary>Minutes and seconds, as 04:59.</summary>
    public static string Countdown(long seconds) => $"{seconds / TimeSpan.SecondsPerMinute:D2}:{seconds % TimeSpan.SecondsPerMinute:D2}";
}
