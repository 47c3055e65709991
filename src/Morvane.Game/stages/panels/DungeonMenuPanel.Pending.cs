namespace Morvane.Game;

/// <summary>The menu's page of dungeons.</summary>
public sealed class DungeonMenuPanel : Widget;
