namespace Morvane.Services;

public enum ChatOutcome
{
    Success = 0,
    Disconnected = 1,
    Refused = 2,

    /// <summary>The player may not say this; the reason is meant for them.</summary>
    Banned = 12,
}

/// <summary>A line that was said, or the reason why one of the player's own was not.</summary>
public sealed record ChatMessage(ChatOutcome Outcome, string Nickname, string Text, bool IsRemote, string Reason = "");
