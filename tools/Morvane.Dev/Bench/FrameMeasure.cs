using SkiaSharp;

namespace Morvane.Dev;

/// <summary>A frame of moving sprites and outlined texts through the engine, against a bare loop on the same canvas.</summary>
internal sealed class FrameMeasure : IMeasure
{
    private const int SpriteCount = 300;
    private const int TextCount = 40;
    private const int FontSize = 16;
    private const int OutlineWidth = 2;
    private const string SpriteName = "UI/Item/Item_0";

    public string Name => "frame_vs_bare";

    public Measurement Take()
    {
        using var host = new HeadlessHost();
        using var surface = Surfaces.InMemory();
        var canvas = surface.Canvas;
        var sprite = Sprites.Find(SpriteName) ?? throw new InvalidOperationException($"The package has no {SpriteName}.");
        using var bare = new BareFrame(sprite);
        Populate(host.Runtime, sprite);

        var (engine, baseline) = Timing.Compare(EngineFrame, () => bare.Draw(canvas));
        var detail = $"{engine:0.00} ms against {baseline:0.00} ms, {Timing.AllocatedBytes(EngineFrame)} bytes allocated a frame";
        return new Measurement(engine / baseline, Target: 1.5, detail);

        void EngineFrame()
        {
            host.Step();
            host.Runtime.Draw(canvas);
        }
    }

    private static void Populate(Runtime runtime, Sprite sprite)
    {
        foreach (var index in Enumerable.Range(0, SpriteCount))
        {
            var node = runtime.Spawn(new SpriteNode(sprite));
            node.EveryStep(() => node.Position = runtime.Camera.CanvasToWorld(SpritePlace(index, Time.Frame)));
        }

        foreach (var index in Enumerable.Range(0, TextCount))
        {
            var label = new Label(TextOf(index)) { FontSize = FontSize, OutlineWidth = OutlineWidth, TextAlign = Align.TopLeft };
            runtime.Spawn(label.At(TextPlace(index).X, TextPlace(index).Y, 130, 24));
        }
    }

    private static Vector2 SpritePlace(int index, long frame)
    {
        var (sin, cos) = MathF.SinCos(index + frame * 0.02f);
        return new Vector2(60 + index % 15 * 30 + 20 * cos, 60 + index / 15 * 44 + 20 * sin);
    }

    private static Vector2 TextPlace(int index) => new(10 + index % 4 * 130, 40 + index / 4 * 90);

    private static string TextOf(int index) => $"Stage {index * 137}";

    /// <summary>The same strokes with no scene, no sorting and no layout, and the texts shaped beforehand.</summary>
    private sealed class BareFrame : IDisposable
    {
        private readonly Sprite mSprite;
        private readonly SKImage mImage;
        private readonly SKTextBlob?[] mTexts;
        private readonly SKPaint mFill = new() { Color = SKColors.White, IsAntialias = true };
        private readonly SKPaint mOutline = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        private long mFrame;

        public BareFrame(Sprite sprite)
        {
            using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), FontSize) { Subpixel = true };
            using var pixels = sprite.Decode();
            (mSprite, mImage) = (sprite, SKImage.FromBitmap(pixels));
            mTexts = [.. Enumerable.Range(0, TextCount).Select(index => SKTextBlob.Create(TextOf(index), font))];
            mOutline.StrokeWidth = 2 * OutlineWidth;
        }

        public void Draw(SKCanvas canvas)
        {
            mFrame++;
            canvas.Clear(SKColors.Black);
            for (var i = 0; i < SpriteCount; i++)
            {
                var box = new Rect(SpritePlace(i, mFrame) - mSprite.Pivot, mSprite.Size);
                canvas.DrawImage(mImage, box.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear));
            }

            for (var i = 0; i < TextCount; i++)
            {
                var place = TextPlace(i);
                canvas.DrawText(mTexts[i], place.X, place.Y + FontSize, mOutline);
                canvas.DrawText(mTexts[i], place.X, place.Y + FontSize, mFill);
            }
        }

        public void Dispose()
        {
            Array.ForEach(mTexts, text => text?.Dispose());
            mImage.Dispose();
            mFill.Dispose();
            mOutline.Dispose();
        }
    }
}
