/*
 * Begin hands out the canvas of one SharedPicture, kept from frame to frame and replaced only when
 * the size changes; Present copies its pixels onto the window's surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Draws in memory and copies the result to the window, for systems without a graphics card.</summary>
internal sealed unsafe class MemoryScreen(SDL_Window* window) : IScreen
{
    private SharedPicture? mPicture;

    public SKCanvas Begin(SKSizeI size)
    {
        if (mPicture?.Size != size)
        {
            mPicture?.Dispose();
            mPicture = new SharedPicture(size);
            // Without blending the blit overwrites the window's pixels, so nothing of the frame
            // before shows through.
            SDL_SetSurfaceBlendMode(mPicture.Surface, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        return mPicture.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (mPicture is not null && target is not null && SDL_BlitSurface(mPicture.Surface, null, target, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => mPicture?.Dispose();
}
