namespace Morvane.Engine;

// Drawing a widget and its children.
public partial class Widget
{
    // Badges and the tutorial pointer hang over the edge of their card.
    private const float CullingMargin = 64;

    /// <summary>
    /// Whether its own drawing shows pictures or texts, which are read and traced before the frame that first shows them.
    /// </summary>
    protected virtual bool DrawsPicturesOrTexts => false;

    internal void Render(Painter painter, Vector2 parentCorner, Rect visible, float parentOpacity)
    {
        var opacity = parentOpacity * Math.Min(Opacity, 1);
        if (opacity <= 0 || !painter.Pass.Enters(this))
            return;

        var box = new Rect(parentCorner + TopLeft, Size);
        var isTransformed = IsTransformed;
        if (isTransformed)
        {
            painter.Canvas.Save();
            painter.Concat(TransformAround(box));
        }

        // One widget's fault, such as a damaged picture, must not blank all that is drawn after it. A walk that only gathers the
        // pictures to read and the texts to trace asks only the widgets that draw them.
        var isGathering = painter.Pictures.IsGathering;
        if (painter.Pass.IsDrawing && (!isGathering || DrawsPicturesOrTexts))
            Runtime.Guard((Widget: this, painter, box, opacity), static call => call.Widget.Draw(call.painter, call.box, call.opacity));
        if (Children.Count > 0)
            RenderChildren(painter, box, visible, opacity);
        if (painter.Pass.IsDrawing && !isGathering)
            DrawOver(painter, box, opacity);

        if (isTransformed)
            painter.Canvas.Restore();
    }

    /// <summary>
    /// The children that are drawn where the canvas shows the part <paramref name="visible"/>, and so the only ones that the pointer
    /// reaches: a long list that has just come into view holds some back.
    /// </summary>
    private ReadOnlySpan<Node> ChildrenDrawn(Rect box, Rect visible) => this is LayoutBox layout
        ? layout.ChildrenIn(new Rect(visible.TopLeft - box.TopLeft, visible.Size).Inflated(CullingMargin))
        : ChildSpan;

    private void RenderChildren(Painter painter, Rect box, Rect visible, float opacity)
    {
        if (ClipsChildren)
        {
            visible = box;
            painter.Canvas.Save();
            painter.Canvas.ClipRect(box.ToSkia());
        }

        foreach (var child in ChildrenDrawn(box, visible))
        {
            if (child is Widget { Active: true } widget)
                widget.Render(painter, box.TopLeft, visible, opacity);
        }

        if (ClipsChildren)
            painter.Canvas.Restore();
    }
}
