using SkiaSharp;

namespace Morvane.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void WhatFailsToDrawIsReportedAndTheRestOfTheFrameIsDrawn()
    {
        using var host = new HeadlessHost();
        var faults = 0;
        host.Runtime.Rescue = _ => ++faults > 0;
        host.Runtime.Spawn(new BrokenNode());
        host.Runtime.Spawn(new BrokenWidget().Fill().With(new ColorBox(Color.White).Fill()));

        using var picture = host.Picture();

        Assert.Equal((2, SKColors.White), (faults, picture.GetPixel(10, 10)));
    }

    [Fact]
    public void WhateverAStrangerMaySendIsDrawnByGamesSideBySide()
    {
        const int Stride = 53;
        const int PictographsEnd = 0x1fb00;
        var ofEveryBlock = Enumerable.Range(0, PictographsEnd / Stride)
            .Select(index => index * Stride)
            .Select(code => code <= char.MaxValue ? $"{(char)code}" : char.ConvertFromUtf32(code));
        var text = string.Concat(ofEveryBlock) + "\u202eשלום مرحبا 👩‍👩‍👧\ud83d";

        Parallel.For(0, 4, _ =>
        {
            using var host = new HeadlessHost();
            var label = host.Runtime.Spawn(new Label(text) { IsLiteral = true }.Fill());
            using var picture = host.Picture();
            Assert.InRange(label.TextSize.X, 1, Runtime.CanvasWidth + 1);
        });
    }

    private sealed class BrokenNode : WorldNode
    {
        public override void Draw(Painter painter) => throw new IOException();
    }

    private sealed class BrokenWidget : Widget
    {
        protected override void Draw(Painter painter, Rect box, float opacity) => throw new IOException();
    }
}
