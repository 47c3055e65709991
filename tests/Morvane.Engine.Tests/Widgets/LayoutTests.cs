/*
 * Checks that grids and rows place their children again when these change.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void AGridClosesUpOverHiddenAndFloatingChildren()
    {
        Widget[] cells = [new(), new Widget().Hidden(), new Widget().Floating(), new(), new()];
        // Two columns of 40 by 30 cells with gaps of 10: the second column begins at 50 and the
        // second row at 40.
        var grid = new Grid(2, 40, 30, 10).With(cells);

        Assert.Equal([new(0, 0), new(50, 0), new(0, 40)], new[] { cells[0].TopLeft, cells[3].TopLeft, cells[4].TopLeft });
        cells[0].Destroy();
        // Two children are left, side by side: 40 + 10 + 40 is 90.
        Assert.Equal(new Vector2(90, 30), grid.Size);
    }

    [Fact]
    public void ARowFollowsWhateverChangesAChildsWidth()
    {
        var (label, last) = (new Label("Gold") { Grows = Grow.Width, Height = 60 }, new Widget());
        _ = new Row(60).With(label, last);

        // Each change widens the label, which must push its neighbour further right without a
        // step.
        foreach (var change in new Action[] { () => label.Text = "More gold", () => label.FontSize = 30, () => label.TextMargin = 8 })
        {
            var before = last.TopLeft.X;
            change();
            Assert.True(last.TopLeft.X > before);
        }

        label.IsFloating = true;
        Assert.Equal(0, last.TopLeft.X);
    }
}
