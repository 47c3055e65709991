namespace Morvane.Game;

/// <summary>The cards of the heroes in battle.</summary>
public sealed class BattleHeroBar : Widget;
