namespace Morvane.Content;

/// <summary>
/// A sprite's entry in the index, in canvas units, but for the width of its picture in pixels, which is known once it is drawn. A
/// slice is left, top, right, bottom.
/// </summary>
internal sealed record SpriteLayout(float Width, float Height, float[] Pivot, float[]? Slice, int PixelWidth = 0);
