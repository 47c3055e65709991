/*
 * Draws whole frames without a window and judges them by their pixels. A test spawns nodes into a
 * HeadlessHost, moves time with Step or Wait, and reads colours from the bitmap that Picture
 * returns. Pictures to be shown are written as PNG files into the folder of a HeadlessPlatform, in
 * plain colours, so that a pixel tells which file or which version of it was drawn. Tests that
 * look at several frames put the round of stepping and drawing into a local function.
 */
using System.Numerics;
using SkiaSharp;

namespace Morvane.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void WhatFailsToDrawIsReportedAndTheRestOfTheFrameIsDrawn()
    {
        using var host = new HeadlessHost();
        var faults = 0;
        // The expression counts the fault and yields true each time, so one lambda both tallies
        // and answers.
        host.Runtime.Rescue = _ => ++faults > 0;
        host.Runtime.Spawn(new BrokenNode());
        // The white box is a child of the widget that throws, so a white pixel shows that a fault
        // costs neither the children nor the later nodes their drawing.
        host.Runtime.Spawn(new BrokenWidget().Fill().With(new ColorBox(Color.White).Fill()));

        using var picture = host.Picture();

        Assert.Equal((2, SKColors.White), (faults, picture.GetPixel(10, 10)));
    }

    [Fact]
    public void WhateverAStrangerMaySendIsDrawnByGamesSideBySide()
    {
        const int Stride = 53;
        const int PictographsEnd = 0x1fb00;
        // Takes every 53rd code point, 2,448 in all. Those up to U+FFFF are cast to char because
        // ConvertFromUtf32 throws on the surrogate range, which is wanted here as stray halves.
        var ofEveryBlock = Enumerable.Range(0, PictographsEnd / Stride)
            .Select(index => index * Stride)
            .Select(code => code <= char.MaxValue ? $"{(char)code}" : char.ConvertFromUtf32(code));
        // Adds a right-to-left override, Hebrew, Arabic, emoji joined into one, and a high
        // surrogate with nothing after it.
        var text = string.Concat(ofEveryBlock) + "\u202eשלום مرحبا 👩‍👩‍👧\ud83d";

        // Four hosts draw at the same time, so state shared between games would be used from
        // several threads at once.
        Parallel.For(0, 4, _ =>
        {
            using var host = new HeadlessHost();
            var label = host.Runtime.Spawn(new Label(text) { IsLiteral = true }.Fill());
            using var picture = host.Picture();
            Assert.InRange(label.TextSize.X, 1, Runtime.CanvasWidth + 1);
        });
    }

    [Fact]
    public void ABackdropFollowsTheWindowsSizeAndIsLetGoWhenLongUnseen()
    {
        using var device = new HeadlessPlatform();
        using var host = new HeadlessHost();
        var file = Path.Combine(device.PersistentFolder, "backdrop.png");
        WriteBackdrop(file, lowerRight: SKColors.Red);
        var size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var image = host.Runtime.Spawn(new Image(new Sprite("Backdrop", size, size / 2, slice: null, file)));

        // The colours meet in the exact middle of the picture, so two pixels to either side must
        // differ at each scale; a picture kept from another size and stretched would risk blurring
        // that edge.
        foreach (var scale in (float[])[0.4f, 1.25f, 2.5f, 1])
        {
            using var picture = host.Picture(scale);
            Assert.Equal(SKColors.White, picture.GetPixel(picture.Width / 2 - 2, picture.Height / 2 - 2));
            Assert.Equal(SKColors.Red, picture.GetPixel(picture.Width / 2 + 2, picture.Height / 2 + 2));
            Assert.Equal(SKColors.Red, picture.GetPixel(picture.Width - 1, picture.Height - 1));
        }

        // The file changes while the host runs. Red after ten seconds means the picture in memory
        // was still used, and blue after 120 means it had been let go and was read again.
        WriteBackdrop(file, lowerRight: SKColors.Blue);
        Assert.Equal(SKColors.Red, CornerAfterHiding(seconds: 10));
        Assert.Equal(SKColors.Blue, CornerAfterHiding(seconds: 120));

        SKColor CornerAfterHiding(double seconds)
        {
            image.Active = false;
            host.Wait(seconds);
            image.Active = true;
            using var picture = host.Picture();
            return picture.GetPixel(picture.Width - 1, picture.Height - 1);
        }
    }

    /// <summary>
    /// Shown 40 wide, the 128 pixel copy has enough detail and its red appears. At 128 wide, or
    /// with no copy in the folder, the white of the 256 pixel file must appear.
    /// </summary>
    [Theory]
    [InlineData(40, true, 0xffff0000)]
    [InlineData(128, true, 0xffffffff)]
    [InlineData(40, false, 0xffffffff)]
    public void APictureDrawnSmallIsReadFromItsHalfSizeCopyWhereThePackageHasOne(float shown, bool hasCopy, uint expected)
    {
        // The copy is red only to tell which file was read.
        using var device = new HeadlessPlatform();
        using var host = new HeadlessHost();
        var file = Path.Combine(device.PersistentFolder, "wide.png");
        WritePicture(file, 256, SKColors.White);
        if (hasCopy)
            WritePicture(Sprite.HalfSizeFile(file), 128, SKColors.Red);
        var sprite = new Sprite("Wide", new Vector2(128, 128), new Vector2(64, 64), slice: null, file);
        host.Runtime.Spawn(new Image(sprite).At(0, 0, shown, shown));

        using var picture = host.Picture();

        Assert.Equal(new SKColor(expected), picture.GetPixel((int)shown / 2, (int)shown / 2));
    }

    [Fact]
    public void ManyNewPicturesAreAllShownInTheFirstFrameThatDrawsThemAndAreKeptForTheNext()
    {
        using var device = new HeadlessPlatform();
        using var host = new HeadlessHost();
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan, SKColors.Magenta];
        var files = colors.Select((_, i) => Path.Combine(device.PersistentFolder, $"tile{i}.png")).ToList();
        var row = host.Runtime.Spawn(new Widget().Fill());
        for (var i = 0; i < colors.Length; i++)
        {
            WritePicture(files[i], 256, colors[i]);
            var sprite = new Sprite($"Tile{i}", new Vector2(100, 100), new Vector2(50, 50), slice: null, files[i]);
            // Images and buttons take turns so that both kinds of widget are covered. Each is 80
            // wide and begins 90 after the last, which puts its middle at i * 90 + 40.
            row.Add(i % 2 == 0 ? new Image(sprite).At(i * 90, 0, 80, 80) : new Button(sprite).At(i * 90, 0, 80, 80));
        }

        Assert.Equal(colors, ColorsShown());
        // With each file now black, a picture that was read again for the second frame would give
        // itself away.
        foreach (var file in files)
            WritePicture(file, 256, SKColors.Black);
        // Changes the row between the two frames, well clear of the points that are sampled.
        row.Add(new ColorBox(Color.White).At(0, 500, 10, 10));
        Assert.Equal(colors, ColorsShown());

        SKColor[] ColorsShown()
        {
            using var picture = host.Picture();
            return [.. colors.Select((_, i) => picture.GetPixel(i * 90 + 40, 40))];
        }
    }

    /// <summary>
    /// The cover may hide what is beneath it at full opacity and without rotation; at 0.99 the red
    /// would shine through, and turned by 10 degrees it no longer fills its upright rectangle.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0.99f, 0, false)]
    [InlineData(1, 10, false)]
    public void AWindowHidesWhatLiesBeneathItOnlyWhereItPaintsAndEveryWidgetIsDrawnOnce(float opacity, float rotation, bool hides)
    {
        using var host = new HeadlessHost();
        var beneath = host.Runtime.Spawn(new Probe(new Color(1, 0, 0)).Fill());
        var holder = host.Runtime.Spawn(new Probe(Color.Clear).Fill());
        var cover = holder.Add(new Probe(new Color(0, 0, 1), opaque: true) { Opacity = opacity, Rotation = rotation }.At(0, 0, 270, 960));
        // Drawn after the cover and half transparent, so it claims no opaque area and the cover
        // beneath it must not be told that it is hidden.
        holder.Add(new Probe(new Color(0, 1, 0, 0.5f)).Fill());

        using var picture = host.Picture();

        Assert.Equal(hides, beneath.SawCoveredAreaHidden);
        Assert.False(cover.SawCoveredAreaHidden);
        // Takes in all four probes: the two under the root and the two in the holder. Each must
        // see one Draw and one DrawOver, so that hiding an area neither skips a widget nor draws
        // it twice.
        Assert.All(host.Runtime.Root.Children.Concat(holder.Children).Cast<Probe>(), probe => Assert.Equal((1, 1), probe.Draws));
        // Skia blends the expected colour itself, red and then half green over black, so its
        // rounding matches that of the frame. The pixel compared, at x 400, lies to the right of
        // the 270 wide cover.
        using var expected = new SKBitmap(1, 1);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawColor(SKColors.Red, SKBlendMode.SrcOver);
            canvas.DrawColor(new Color(0, 1, 0, 0.5f).ToSkia(), SKBlendMode.SrcOver);
        }

        Assert.Equal(expected.GetPixel(0, 0), picture.GetPixel(400, 480));
    }

    [Fact]
    public void ALongListShowsItsFirstRowsAtOnceAndTheRestOverItsNextSteps()
    {
        // Thirty rows of 30 units are 900 high, so the whole list is in view and each row can be
        // counted.
        const int Rows = 30;
        using var host = new HeadlessHost();
        var column = new Column { StretchX = (0, 0), Alignment = 0 };
        for (var i = 0; i < Rows; i++)
            column.Add(new ColorBox(Color.White).Sized(100, 30));
        var list = host.Runtime.Spawn(new ScrollView(column).Fill());

        // These numbers hold while ShownPerStep is from 10 to 15: twice it may not pass the 30
        // rows, and three times it must reach them.
        Assert.Equal([LayoutBox.ShownPerStep, 2 * LayoutBox.ShownPerStep, Rows], RowsShownStepByStep(3));

        // Only a list that comes into view again starts again: one filled anew while in view shows whole.
        column.Add(new ColorBox(Color.White).Sized(100, 30));
        // One row added and one removed leaves 30, so the same count still means that the list is
        // whole.
        column.Children[0].Destroy();
        Assert.Equal([Rows, Rows], RowsShownStepByStep(2));
        // Hiding and showing with no step between is enough to start the gradual showing again.
        list.Active = false;
        list.Active = true;
        Assert.Equal([LayoutBox.ShownPerStep, 2 * LayoutBox.ShownPerStep], RowsShownStepByStep(2));

        int[] RowsShownStepByStep(int steps) => [.. Enumerable.Range(0, steps).Select(_ =>
        {
            host.Step();
            using var picture = host.Picture();
            // Looks at the middle of each row: 15 for the first, 45 for the second.
            return Enumerable.Range(0, Rows).Count(row => picture.GetPixel(50, row * 30 + 15) == SKColors.White);
        })];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void ATapReachesOnlyTheRowsOfALongListThatAreDrawnWhereverTheListStands(float offset)
    {
        const int Rows = 60;
        using var host = new HeadlessHost();
        var column = new Column { StretchX = (0, 0), Alignment = 0 };
        var tapped = new List<int>();
        for (var i = 0; i < Rows; i++)
        {
            var row = column.Add(new ColorBox(Color.White).Sized(100, 30));
            // A for loop has one variable for all its passes, so without this copy each handler
            // would add 60, its value after the loop.
            var index = i;
            row.OnClick(() => tapped.Add(index));
        }

        var list = host.Runtime.Spawn(new ScrollView(column).Fill());
        // The offset is set before the list is hidden and shown, so the gradual showing begins
        // again from where the list now stands.
        list.Offset = offset;
        list.Active = false;
        list.Active = true;
        // Pairs each of 32 places on the canvas with the row that lies there. At offset 600 the
        // first place, y 15, holds row 20 and the last, y 945, holds row 51.
        var inView = Enumerable.Range(0, 32).Select(slot => (Row: (int)(offset / 30) + slot, Y: slot * 30 + 15f)).ToArray();

        var drawnStepByStep = Enumerable.Range(0, 4).Select(_ =>
        {
            host.Step();
            using var picture = host.Picture();
            var drawn = inView.Where(row => picture.GetPixel(50, (int)row.Y) == SKColors.White).Select(row => row.Row).ToArray();
            var reached = inView.Where(row => host.Runtime.Input.TargetAt(new Vector2(50, row.Y)) == column.Children[row.Row]);
            // Compares what the pixels show with what the input finds, row by row after each step,
            // so a row can be neither tapped unseen nor seen untappable.
            Assert.Equal(drawn, reached.Select(row => row.Row));
            return drawn.Length;
        }).ToArray();
        // The first count must fall short, or nothing was held back and the comparison above
        // proved little; by the fourth step all 32 must be there.
        Assert.True(drawnStepByStep[0] < inView.Length && drawnStepByStep[^1] == inView.Length, string.Join(", ", drawnStepByStep));

        // Every way of reaching a row goes the same way: a row held back is not tapped in the first step either.
        list.Active = false;
        list.Active = true;
        host.Step();
        // Place 20 is row 20 or row 40, depending on the offset, and is beyond the share of the
        // first step.
        host.Runtime.Input.PressPointer(new Vector2(50, 20 * 30 + 15));
        host.Runtime.Input.ReleasePointer(new Vector2(50, 20 * 30 + 15));
        Assert.Empty(tapped);
    }

    [Fact]
    public void AnInterfacePictureShowsItsTintWhetherItsTintedCopyIsKeptOrItsTintKeepsChanging()
    {
        using var device = new HeadlessPlatform();
        using var host = new HeadlessHost();
        var file = Path.Combine(device.PersistentFolder, "white.png");
        WritePicture(file, 64, SKColors.White);
        var image = host.Runtime.Spawn(new Image(new Sprite("White", new Vector2(100, 100), new Vector2(50, 50), slice: null, file)));
        image.At(0, 0, 100, 100);

        // More tints than copies are kept of one picture: the later ones are applied as it is drawn.
        foreach (var tint in Enumerable.Range(0, 24).Select(i => 0xff000000u | (uint)(i * 11) << 16 | (uint)(255 - i * 9) << 8 | 0x80))
        {
            // Color.Hex is given the colour without its alpha byte, which SKColor below needs. As
            // the file is white, the tinted pixel equals the tint.
            image.Tint = Color.Hex(tint & 0xffffff);
            host.Step();
            using var picture = host.Picture();
            Assert.Equal(new SKColor(tint), picture.GetPixel(50, 50));
        }
    }

    private static void WritePicture(string file, int size, SKColor color)
    {
        using var pixels = new SKBitmap(size, size);
        pixels.Erase(color);
        Save(pixels, file);
    }

    private static void WriteBackdrop(string file, SKColor lowerRight)
    {
        using var pixels = new SKBitmap(1080, 1920);
        pixels.Erase(SKColors.White);
        // The second colour fills the lower right quarter, whose inner corner is the centre of the
        // 1080 by 1920 picture.
        pixels.Erase(lowerRight, SKRectI.Create(540, 960, 540, 960));
        Save(pixels, file);
    }

    private static void Save(SKBitmap pixels, string file)
    {
        // PNG loses nothing, so tests can compare colours exactly.
        using var png = pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>A box that counts its drawing, and notes whether the left half of the canvas was hidden from it.</summary>
    private sealed class Probe(Color color, bool opaque = false) : ColorBox(color)
    {
        private int mDraws;
        private int mDrawsOver;

        public (int Draws, int DrawsOver) Draws => (mDraws, mDrawsOver);

        public bool SawCoveredAreaHidden { get; private set; }

        /// <summary>
        /// Claims the whole box when told to be opaque; null claims nothing, so such a probe hides
        /// nothing beneath it.
        /// </summary>
        protected override Rect? OpaqueArea => opaque ? new Rect(0, 0, Width, Height) : null;

        protected override void Draw(Painter painter, Rect box, float opacity)
        {
            mDraws++;
            // QuickReject is true when the rectangle lies outside the clip. It is set in by 10
            // from the 270 by 960 cover, so that rounding at the edges does not matter.
            SawCoveredAreaHidden = painter.Canvas.QuickReject(new SKRect(10, 10, 260, 950));
            base.Draw(painter, box, opacity);
        }

        protected override void DrawOver(Painter painter, Rect box, float opacity) => mDrawsOver++;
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
