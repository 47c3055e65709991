namespace Morvane.Services;

public sealed record ChatStatus(bool IsOpen);

public sealed record ChatGroup(string Group);

public sealed record ChatChannel(string Id, string Group, string Alias, int JoinedUserCount, int MaxUserCount);

public sealed record ChatAddress(string Group, string ChannelId);

/// <summary>Asks for the lines after the one with this number.</summary>
public sealed record ChatCursor(long After);

public sealed record ChatText(string Text);

/// <summary>A line of a channel; <paramref name="IsRemote"/> when another player said it.</summary>
public sealed record ChatLine(long Number, string Nickname, string Text, bool IsRemote)
{
    /// <summary>Stands on the wire for each letter of a filtered word. The client chooses what is shown for it.</summary>
    public const char FilteredLetter = '\uFFFD';
}
