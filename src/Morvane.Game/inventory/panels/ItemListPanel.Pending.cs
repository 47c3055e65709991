namespace Morvane.Game;

/// <summary>The menu's page of items.</summary>
public sealed class ItemListPanel : Widget;
