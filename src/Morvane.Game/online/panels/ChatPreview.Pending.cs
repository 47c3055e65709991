namespace Morvane.Game;

/// <summary>The chat button with the latest line.</summary>
public sealed class ChatPreview : Widget;
