namespace Morvane.Content;

/// <summary>One sprite as a plain SVG document that needs nothing else, sized in pixels.</summary>
/// <param name="Place">The sheet and line it came from.</param>
internal sealed record SpriteDocument(string Name, string Place, SpriteLayout Layout, string Svg);
