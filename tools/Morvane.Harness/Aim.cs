namespace Morvane.Harness;

/// <summary>Finds where a finger must go to press a widget.</summary>
public static class Aim
{
    // The centre first; a card may have a button of its own there.
    private static readonly float[] Fractions = [0.5f, 0.2f, 0.8f];

    /// <summary>Scrolls the widget into view and gives a canvas point that presses it, or null when there is none.</summary>
    public static Vector2? At(Widget widget)
    {
        if (!widget.IsActiveInTree)
            return null;

        widget.Runtime.MakeCurrent();
        for (var list = widget.Parent?.Closest<ScrollView>(); list is not null; list = list.Parent?.Closest<ScrollView>())
            list.Reveal(widget);

        var bounds = widget.CanvasBounds;
        var points = Fractions.SelectMany(_ => Fractions, (y, x) => bounds.TopLeft + bounds.Size * new Vector2(x, y));
        return points.Where(point => Runtime.CanvasArea.Contains(point) && Presses(point, widget)).Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>Why <see cref="At"/> finds no point.</summary>
    public static string Obstacle(Widget widget)
    {
        if (!widget.IsAlive)
            return "it has been destroyed";
        if (!widget.IsActiveInTree)
            return "it is hidden, or was never added to the scene";

        var centre = widget.CanvasBounds.Centre;
        if (!Runtime.CanvasArea.Contains(centre))
            return $"it lies outside the canvas, at {centre}";

        return widget.Runtime.Input.WidgetAt(centre) is { } top && !top.IsWithin(widget) && !widget.IsWithin(top)
            ? $"it is covered by {top}"
            : "it takes no presses";
    }

    // A caption stands for its button, and a plain group for the button in it.
    private static bool Presses(Vector2 point, Widget widget) =>
        widget.Runtime.Input.TargetAt(point) is { } target
        && (target == widget || (!widget.TakesPresses && (widget.IsWithin(target) || target.IsWithin(widget))));
}
