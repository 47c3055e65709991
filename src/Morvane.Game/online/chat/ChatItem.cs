namespace Morvane.Game;

/// <summary>A line of the chat.</summary>
/// <param name="Nickname">Who said it.</param>
/// <param name="Contents">What was said.</param>
/// <param name="IsRemote">Whether that was another player.</param>
/// <param name="Rank">The sender's rank tag; empty without one.</param>
public sealed record ChatItem(string Nickname, string Contents, bool IsRemote, string Rank)
{
    private const string CHAT_NICK = "{0}{1} : ";

    /// <summary>What stands before the message.</summary>
    public string Sender => string.Format(CHAT_NICK, Rank, Nickname);
}
