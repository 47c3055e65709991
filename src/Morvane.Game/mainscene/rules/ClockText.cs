namespace Morvane.Game;

/// <summary>The text form of a moment, in which the last time online is stored and a post's expiry is shown.</summary>
public static class ClockText
{
    public static string Of(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>Null for a text that is no date, such as a new account's "0".</summary>
    public static DateTime? Parse(string text) => DateTime.TryParse(text, out var time) ? time : null;
}
