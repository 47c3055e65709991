using SDL;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>SDL, started on a real display.</summary>
internal sealed class MediaSystem : IDisposable
{
    /// <exception cref="StartFailure">There is no display.</exception>
    public MediaSystem()
    {
        SDL_SetAppMetadata(DesktopHost.Title, Game.MorvaneGame.Version, "morvane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
            PrepareForLinux();

        // Without a display SDL falls back on drivers that show nothing.
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"))
            return;

        SDL_Quit();
        throw new StartFailure("Morvane finds no display to open its window on. Start it from a desktop session.");
    }

    public void Dispose() => SDL_Quit();

    private static void PrepareForLinux()
    {
        // Through this extension a quick click arrives twice under a window manager that passes clicks on, and would buy twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Asked for a display that is not there, Wayland's library complains in the terminal.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }
}
