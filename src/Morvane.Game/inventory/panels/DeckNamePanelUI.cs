namespace Morvane.Game;

/// <summary>The captions of the <see cref="NameDialog"/> that renames a deck.</summary>
public sealed class DeckNamePanelUI() : CaptionBinder(("0/0", "DeckNameConts"), ("0/0/0", "MaxStrLen"), ("0/1/0", "Yes"), ("0/2/0", "No"));
