using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>The resizable portrait window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
    private const SDL_WindowFlags OutOfSight = (SDL_WindowFlags)(SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED | SDL_WINDOW_HIDDEN);

    /// <summary>How much of the desktop the window first takes; the rest is room for its title bar.</summary>
    private const float DesktopShare = 0.92f;

    private const float LargestFirstScale = 1.25f;
    private const float SmallestScale = 0.4f;

    /// <summary>The canvas's proportions: a whole multiple of them leaves no margin.</summary>
    private static readonly Vector2 Shape = new(9, 16);

    private static readonly SKColor Margins = new(0x0e, 0x0b, 0x1c);

    private readonly IScreen mScreen;

    private GameWindow(SDL_Window* handle, IScreen screen)
    {
        Handle = handle;
        mScreen = screen;
    }

    public SDL_Window* Handle { get; }

    public string Description => mScreen is OpenGlScreen ? "with OpenGL" : "in memory";

    public bool CanBeSeen => (SDL_GetWindowFlags(Handle) & OutOfSight) == 0;

    /// <summary>The system has lost the last frame, so the next cannot wait.</summary>
    public bool IsStale { get; set; }

    /// <summary>In the units of pointer events, which on a dense display are not pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Viewport.Within(width, height);
        }
    }

    /// <exception cref="StartFailure">The system gives no window.</exception>
    public static GameWindow Open(Sprite? icon)
    {
        var size = Shape * MathF.Floor(FirstScale() * Runtime.CanvasWidth / Shape.X);
        var window = TryWithOpenGl((int)size.X, (int)size.Y) ?? InMemory((int)size.X, (int)size.Y);
        SDL_SetWindowMinimumSize(window.Handle, (int)(Runtime.CanvasWidth * SmallestScale), (int)(Runtime.CanvasHeight * SmallestScale));
        if (icon is not null)
            window.SetIcon(icon);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    /// <param name="paint">Draws the frame in canvas units.</param>
    public void Draw(Action<SKCanvas> paint)
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(Handle, &width, &height) || width <= 0 || height <= 0)
            return;

        var pixels = Viewport.Within(width, height);
        var canvas = mScreen.Begin(new SKSizeI(width, height));
        canvas.Clear(Margins);
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(pixels.Scale, pixels.Scale, pixels.Corner.X, pixels.Corner.Y));
        paint(canvas);
        mScreen.Present();
        IsStale = false;
    }

    public void Dispose()
    {
        mScreen.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static float FirstScale()
    {
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &desktop))
            return 1;

        var largest = LargestFirstScale * Math.Max(1, SDL_GetDisplayContentScale(display));
        return Math.Min(largest, Viewport.Within(desktop.w, desktop.h).Scale * DesktopShare);
    }

    private static GameWindow? TryWithOpenGl(int width, int height)
    {
        OpenGlScreen.RequestFormat();
        var handle = SDL_CreateWindow(DesktopHost.Title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
            return null;
        if (OpenGlScreen.TryOpen(handle) is { } screen)
            return new GameWindow(handle, screen);

        SDL_DestroyWindow(handle);
        return null;
    }

    private static GameWindow InMemory(int width, int height)
    {
        // Else SDL remakes the window for each graphics driver that it tries. macOS has no other way to present.
        if (!OperatingSystem.IsMacOS())
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = SDL_CreateWindow(DesktopHost.Title, width, height, Style);
        return handle is not null
            ? new GameWindow(handle, new MemoryScreen(handle))
            : throw new StartFailure($"Morvane cannot open its window: {SDL_GetError()}");
    }

    private void SetIcon(Sprite sprite)
    {
        using var pixels = sprite.Decode();
        using var image = SKImage.FromBitmap(pixels);
        using var icon = new SharedPicture(image.Info.Size, SKAlphaType.Unpremul);
        icon.Canvas.Clear();
        icon.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        SDL_SetWindowIcon(Handle, icon.Surface);
    }
}
