using SkiaSharp;

namespace Morvane.Engine;

/// <summary>Runs a game without a window: it steps when told to, as fast as it can, and draws only when asked for a picture.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Rounded up, so that sixty steps always reach the device clock's next second.</summary>
    public static readonly TimeSpan StepLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Runtime.StepsPerSecond + 1);

    /// <param name="platform">A device that outlasts this game; without one the host has its own.</param>
    /// <param name="seed">Fixes every roll of the rules.</param>
    public HeadlessHost(HeadlessPlatform? platform = null, int seed = 1)
    {
        Platform = platform ?? new HeadlessPlatform();
        Runtime = new Runtime(Platform, new Random(seed));
        if (platform is null)
            Runtime.Own(Platform);
        Runtime.Shared<Audio>().Played += Sounds.Add;
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    /// <summary>The names of the clips that were started, in order.</summary>
    public List<string> Sounds { get; } = [];

    public static int StepsIn(double seconds) => (int)Math.Round(seconds * Runtime.StepsPerSecond);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Platform.Clock.Now += StepLength;
            Runtime.Step();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(double seconds) => Step(StepsIn(seconds));

    /// <summary>Draws the present frame, with <paramref name="scale"/> pixels to a canvas unit.</summary>
    public SKBitmap Picture(float scale = 1)
    {
        var bitmap = new SKBitmap((int)(Runtime.CanvasWidth * scale), (int)(Runtime.CanvasHeight * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        Runtime.Draw(canvas);
        return bitmap;
    }

    /// <summary>Writes the present frame as a PNG file, making its folder if need be.</summary>
    public void SavePicture(string path, float scale = 1)
    {
        const int QuickCompression = 2;

        using var bitmap = Picture(scale);
        using var pixels = bitmap.PeekPixels();
        new FileInfo(path).Directory?.Create();
        using var file = File.Create(path);
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression)))
            throw new IOException($"The picture {path} could not be written.");
    }

    public void Dispose() => Runtime.Dispose();
}
