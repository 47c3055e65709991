using Morvane.Desktop;
using SkiaSharp;
using static SDL.SDL3;

// What ./dev bench holds the game against: the same window on the same libraries, showing one colour until it is ended.
const uint FrameMilliseconds = 16;

using var system = new MediaSystem();
using var window = GameWindow.Open(icon: null);
while (true)
{
    SDL_PumpEvents();
    window.Draw(canvas => canvas.Clear(SKColors.SteelBlue));
    SDL_Delay(FrameMilliseconds);
}
