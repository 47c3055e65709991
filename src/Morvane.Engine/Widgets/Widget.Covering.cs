namespace Morvane.Engine;

// Windows stacked on windows: what lies beneath an opaque widget is drawn only where it shows.
public partial class Widget
{
    /// <summary>The part of its box, from its top left, that its own drawing paints opaque, hiding whatever was drawn before.</summary>
    protected virtual Rect? OpaqueArea => null;

    /// <summary>
    /// Adds, in drawing order, the widgets under <paramref name="parent"/> that hide a part of the canvas, with that part. Only plain
    /// ones count: neither faded, turned nor mirrored, nor arranged in a row, column or grid, which leaves out what scrolls away.
    /// </summary>
    internal static void FindCovers(Node parent, Rect visible, List<(Widget Widget, Rect Area)> covers)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is not Widget { Active: true, Opacity: >= 1, Rotation: 0, Scale: { X: > 0, Y: > 0 } } widget)
                continue;

            if (widget.OpaqueArea is { } area && Clipped(Shifted(area, widget.CanvasBounds, widget.WorldScale), visible) is { } shown)
                covers.Add((widget, shown));
            if (widget is not LayoutBox)
                FindCovers(widget, widget.ClipsChildren ? Clipped(widget.CanvasBounds, visible) ?? default : visible, covers);
        }
    }

    private static Rect Shifted(Rect area, Rect bounds, Vector2 scale) =>
        new(bounds.TopLeft + area.TopLeft * scale, area.Size * scale);

    private static Rect? Clipped(Rect area, Rect visible)
    {
        var (left, top) = (Math.Max(area.X, visible.X), Math.Max(area.Y, visible.Y));
        var (right, bottom) = (Math.Min(area.Right, visible.Right), Math.Min(area.Bottom, visible.Bottom));
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : null;
    }
}

/// <summary>
/// The stretch of the widget tree that a pass draws: from one cover, or the start, to the next cover, or the end. Widgets before
/// the stretch are only passed through on the way down to its first, and nothing after it is visited.
/// </summary>
internal sealed class CoverPass
{
    private Widget? mFrom;
    private Widget? mUntil;
    private bool mIsOver;

    /// <summary>Within the stretch, where a widget draws itself.</summary>
    public bool IsDrawing { get; private set; } = true;

    public void Begin(Widget? from, Widget? until)
    {
        (mFrom, mUntil, mIsOver) = (from, until, false);
        IsDrawing = from is null;
    }

    /// <summary>Whether a widget, met in drawing order, need be visited at all.</summary>
    public bool Enters(Widget widget)
    {
        if (mIsOver)
            return false;
        if (widget == mUntil)
        {
            (mIsOver, IsDrawing) = (true, false);
            return false;
        }

        IsDrawing |= widget == mFrom;
        return IsDrawing || Holds(widget, mFrom);
    }

    private static bool Holds(Node ancestor, Node? node)
    {
        for (var up = node?.Parent; up is not null; up = up.Parent)
        {
            if (up == ancestor)
                return true;
        }

        return false;
    }
}
