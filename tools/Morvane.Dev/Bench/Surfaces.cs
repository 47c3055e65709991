using SkiaSharp;

namespace Morvane.Dev;

/// <summary>What the measures draw on.</summary>
internal static class Surfaces
{
    /// <summary>The whole canvas in memory, a pixel to a unit.</summary>
    public static SKSurface InMemory() => SKSurface.Create(new SKImageInfo((int)Runtime.CanvasWidth, (int)Runtime.CanvasHeight));
}
