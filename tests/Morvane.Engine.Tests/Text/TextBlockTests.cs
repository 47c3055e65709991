/*
 * Measures how text is broken, shrunk and marked up. Most tests compare the Size of a TextBlock
 * before and after one property changes, which avoids fixed numbers that depend on a font; the
 * last draws a Label and looks at its pixels.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class TextBlockTests
{
    [Theory]
    [InlineData("Defeat every monster on the road")]
    [InlineData("길 위의 모든 몬스터를 처치하세요 지금 바로")]
    [InlineData("Đánh bại tất cả quái vật trên đường")]
    [InlineData("กำจัด\u200bมอนสเตอร์\u200bทั้งหมด\u200bบน\u200bเส้นทาง\u200bนี้")]
    [InlineData("wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww")]
    [InlineData("w한w한w한w한w한w한w한w한w한w한w한w한w한w한")]
    public void ATextWrapsThenShrinksAndNeverLeavesItsBox(string text)
    {
        using var block = new TextBlock { Text = text };
        // Without a box the text stays on one line, which gives the measure for the checks below.
        var oneLine = block.Size;

        block.Box = new Vector2(150, 200);
        Assert.InRange(block.Size.X, 1, 150);
        // More than twice the height means at least three lines, so the text wrapped.
        Assert.True(block.Size.Y > 2 * oneLine.Y);
        Assert.False(block.Overflows);

        // Too small for the text at any wrapping: the size must still stay inside, and Overflows
        // tells that it did not fit.
        block.Box = new Vector2(90, 18);
        Assert.True(block.Size is { X: <= 90, Y: <= 18 });
        Assert.True(block.Overflows);
    }

    [Fact]
    public void ACentredTextLeavesNoWordAloneOnItsLastLine()
    {
        using var block = new TextBlock { Text = "one one one one one one" };
        var oneLine = block.Size;

        // Two units short of the full line, so something has to move down. Filled in turn, the
        // first line keeps most words; centred, the six split three and three, below half the
        // width.
        block.Box = new Vector2(oneLine.X - 2, 200);
        var centred = block.Size;
        block.LineAlignment = 0;

        Assert.InRange(centred.X, 1, oneLine.X / 2);
        Assert.True(block.Size.X > 0.8f * oneLine.X);
        Assert.Equal(block.Size.Y, centred.Y);
    }

    [Theory]
    [InlineData("<color=#FFc900>Gold</color>", false, true)]
    [InlineData("<color=#FFc900>Gold</color>", true, false)]
    [InlineData("<color=#nohex!>Gold", false, false)]
    public void OnlyAWellFormedTagOutsideLiteralModeTakesNoRoom(string text, bool isLiteral, bool isRead)
    {
        using var plain = new TextBlock { Text = "Gold" };
        using var tagged = new TextBlock { Text = text, IsLiteral = isLiteral };
        Assert.Equal(isRead, plain.Size == tagged.Size);
    }

    [Fact]
    public void MarksPiledOnOneLetterStayNearItsLine()
    {
        using var host = new HeadlessHost();
        host.Runtime.Spawn(new Label("a" + new string('\u0308', 100)).At(0, 200, 100, 20));
        using var picture = host.Picture();

        // Pixels run row by row, so these are the rows above y 180, which must stay black over a
        // label at 200.
        Assert.All(picture.Pixels.Take(180 * picture.Width), pixel => Assert.Equal(0, pixel.Red));
    }
}
