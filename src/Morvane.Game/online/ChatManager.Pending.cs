namespace Morvane.Game;

/// <summary>The connection to the group chat.</summary>
public sealed partial class ChatManager : Component
{
    public static ChatManager instance => Live<ChatManager>();
}
