using SkiaSharp;

namespace Morvane.Desktop;

/// <summary>A way to get pictures into a window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>The canvas for the next frame, of this many pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}
