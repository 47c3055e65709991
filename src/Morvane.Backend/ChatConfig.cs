namespace Morvane.Backend;

/// <summary>How the chat is set up.</summary>
public sealed record ChatConfig
{
    public string Group { get; init; } = new ServiceConfig().ChatGroup;

    /// <summary>Players fill them in order. With none the chat is closed.</summary>
    public string[] Channels { get; init; } = ["광장 1", "광장 2", "광장 3"];

    public int Seats { get; init; } = 200;

    public string[] FilteredWords { get; init; } = ["씨발", "병신", "개새끼", "fuck", "shit", "bitch"];
}
