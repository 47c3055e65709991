namespace Morvane.Game;

/// <summary>The current mission on the main screen.</summary>
public sealed class MissionBar : Widget;
