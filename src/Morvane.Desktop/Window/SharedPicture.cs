/*
 * One block of pixels, owned by the bitmap, is wrapped by both a Skia canvas and an SDL surface,
 * so what the canvas draws is in the surface without a copy.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Pixels that Skia draws and SDL reads.</summary>
internal sealed unsafe class SharedPicture : IDisposable
{
    private readonly SKBitmap mBitmap;

    public SharedPicture(SKSizeI size, SKAlphaType alpha = SKAlphaType.Premul)
    {
        Size = size;
        mBitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, alpha);
        Canvas = new SKCanvas(mBitmap);
        Surface = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PIXELFORMAT_BGRA32, mBitmap.GetPixels(), mBitmap.RowBytes);
    }

    public SKSizeI Size { get; }

    public SKCanvas Canvas { get; }

    public SDL_Surface* Surface { get; }

    public void Dispose()
    {
        // The surface only borrows the bitmap's pixels, so it goes before them.
        SDL_DestroySurface(Surface);
        Canvas.Dispose();
        mBitmap.Dispose();
    }
}
