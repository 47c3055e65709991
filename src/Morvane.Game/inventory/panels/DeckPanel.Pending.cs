namespace Morvane.Game;

/// <summary>The menu's page on which decks are edited.</summary>
public sealed class DeckPanel : Widget;
