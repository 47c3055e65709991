namespace Morvane.Game;

/// <summary>One moment of the tutorial. It takes the last pointer away, but leaves the last text until it has one of its own.</summary>
/// <param name="Pointer">Where the hand points.</param>
/// <param name="Child">Which of the target's children it points at; -1 is the target itself.</param>
/// <param name="Circle">Whether a ring marks the spot as well.</param>
/// <param name="Text">The place and number of a text.</param>
/// <param name="ClosesLists">Whether the menu's pages are closed, to uncover the mission bar.</param>
public sealed record GuideCue(
    GuideTarget? Pointer = null, int Child = -1, bool Circle = true, (int Place, int Number)? Text = null, bool ClosesLists = false);
