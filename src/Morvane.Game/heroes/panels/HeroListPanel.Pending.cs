namespace Morvane.Game;

/// <summary>The menu's page of heroes, traits and presets.</summary>
public sealed class HeroListPanel : Widget;
