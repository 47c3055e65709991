using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlScreen : IScreen
{
    private const int StencilBits = 8;
    private const int ColorBits = 8;
    private const uint RendererName = 0x1F01;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render Driver", "Software Renderer"];

    private readonly SDL_Window* mWindow;
    private readonly SDL_GLContextState* mContext;
    private readonly GRContext mGraphics;
    private SKSurface? mSurface;
    private SKSizeI mSize;

    private OpenGlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        mWindow = window;
        mContext = context;
        mGraphics = graphics;
    }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the system has no OpenGL that will do.</summary>
    public static OpenGlScreen? TryOpen(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = IsWorthUsing() ? GRGlInterface.Create(AddressOf) : null;
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
        {
            SDL_GL_SetSwapInterval(1);
            return new OpenGlScreen(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (mSurface is null || size != mSize)
        {
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, frameBuffer);
            mSurface?.Dispose();
            mSurface = SKSurface.Create(mGraphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            mSize = size;
        }

        return mSurface.Canvas;
    }

    public void Present()
    {
        mGraphics.Flush();
        SDL_GL_SwapWindow(mWindow);
    }

    public void Dispose()
    {
        mSurface?.Dispose();
        mGraphics.AbandonContext(releaseResources: true);
        mGraphics.Dispose();
        SDL_GL_DestroyContext(mContext);
    }

    /// <summary>OpenGL emulated on the processor costs twice what drawing in memory does, so it serves only when asked for.</summary>
    private static bool IsWorthUsing()
    {
        var getString = (delegate* unmanaged<uint, byte*>)AddressOf("glGetString");
        var renderer = getString is null ? "" : PtrToStringUTF8(getString(RendererName)) ?? "";
        return !Emulators.Any(renderer.Contains) || Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true";
    }

    // X11 hands out an address for any name at all, even for EGL functions that it does not have.
    private static nint AddressOf(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
