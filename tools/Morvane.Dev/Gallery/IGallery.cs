namespace Morvane.Dev;

/// <summary>The shots of one area of the game, for <c>./dev gallery</c>.</summary>
internal interface IGallery
{
    IEnumerable<Shot> Shots { get; }
}
