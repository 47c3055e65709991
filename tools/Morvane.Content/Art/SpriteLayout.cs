namespace Morvane.Content;

/// <summary>A sprite's entry in the index, in canvas units. A slice is left, top, right, bottom.</summary>
internal sealed record SpriteLayout(float Width, float Height, float[] Pivot, float[]? Slice);
