namespace Morvane.Engine;

/// <summary>Children in cells of one size, line by line. It is as large as they need; when stretched, it centres them.</summary>
public class Grid(int columns, float cellWidth, float cellHeight, float gap = 0) : LayoutBox
{
    /// <summary>Centres a last line that is not full.</summary>
    public bool CentresLastLine { get; init; }

    public override Vector2? CellSize => new Vector2(cellWidth, cellHeight);

    protected override bool RunsDown => true;

    protected override float? ContentWidth => Span(columns, cellWidth) + Padding.Horizontal;

    protected override float? ContentHeight => Length;

    private protected override float Arrange(List<Widget> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (line, column) = Math.DivRem(i, columns);
            var cellsInLine = CentresLastLine ? Math.Min(columns, children.Count - line * columns) : columns;
            var left = Padding.Left + (Width - Padding.Horizontal - Span(cellsInLine, cellWidth)) / 2;
            children[i].Slot = new Rect(left + column * (cellWidth + gap), Padding.Top + line * (cellHeight + gap), cellWidth, cellHeight);
        }

        return Span((children.Count + columns - 1) / columns, cellHeight) + Padding.Vertical;
    }

    private float Span(int cells, float cell) => cells == 0 ? 0 : cells * (cell + gap) - gap;
}
