namespace Morvane.Harness;

/// <summary>
/// Where widgets stand as laid out, leaving aside swelling and pulsing, so that a check of what lies over what does not hang on
/// the moment; a picture that keeps turning is taken as all that it sweeps.
/// </summary>
public static class Placement
{
    public static Rect LaidOut(Widget widget)
    {
        var place = new Rect((widget.Parent is Widget parent ? LaidOut(parent).TopLeft : default) + widget.TopLeft, widget.Size);
        if (widget.Get<RotationAnimation>() is null)
            return place;

        var reach = place.Size.Length() / 2;
        return new Rect(place.Centre - new Vector2(reach), new Vector2(2 * reach));
    }

    /// <summary>Where a label's text is drawn, as laid out.</summary>
    public static Rect TextOf(Label label) => new(LaidOut(label).TopLeft + label.TextArea.TopLeft, label.TextArea.Size);

    public static bool IsDrawn(Widget widget) => widget.Opacity > 0 && (widget.Parent is not Widget parent || IsDrawn(parent));

    public static bool HasAncestor<T>(Node node) => node.Parent is { } parent && (parent is T || HasAncestor<T>(parent));
}
