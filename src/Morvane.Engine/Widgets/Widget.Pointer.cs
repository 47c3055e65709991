namespace Morvane.Engine;

/// <summary>What the pointer can do to a widget.</summary>
public enum PointerEvent
{
    /// <summary>Pressed and released on the widget, without a list having been dragged in between.</summary>
    Click,
    Press,

    /// <summary>Follows every press, wherever the pointer has gone and whatever has opened or been destroyed since.</summary>
    Release,
    Enter,
    Leave,
}

// What a widget does about the pointer.
public partial class Widget
{
    // Replaced, never changed: a handler may rebind its own widget while the old list is being called.
    private (PointerEvent Event, Action Handler)[] mHandlers = [];

    /// <summary>Keeps the pointer from whatever lies beneath. A widget with a handler does so anyway.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Stops the pointer outside its box as well.</summary>
    public bool IsModal { get; init; }

    /// <summary>Lets the pointer through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>When cleared, a press is swallowed and nothing happens.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; internal set; }

    /// <summary>Whether a press on it, or on a child that does not take it, is this widget's.</summary>
    public virtual bool TakesPresses => HasPressHandler;

    protected bool HasPressHandler => Array.Exists(mHandlers, static entry => entry.Event <= PointerEvent.Release);

    public void On(PointerEvent pointerEvent, Action handler) => mHandlers = [.. mHandlers, (pointerEvent, handler)];

    /// <summary>Adds a click handler to those already there.</summary>
    public void OnClick(Action handler) => On(PointerEvent.Click, handler);

    /// <summary>Makes this the only click handler.</summary>
    public void SetClick(Action handler)
    {
        ClearHandlers(PointerEvent.Click);
        OnClick(handler);
    }

    public void ClearHandlers(PointerEvent pointerEvent) => mHandlers = Array.FindAll(mHandlers, entry => entry.Event != pointerEvent);

    internal void Raise(PointerEvent pointerEvent)
    {
        var handlers = mHandlers;
        Runtime.Guard((Widget: this, Event: pointerEvent), static raised => raised.Widget.OnPointer(raised.Event));
        foreach (var (kind, handler) in handlers)
        {
            if (kind == pointerEvent)
                Runtime.Guard(handler);
        }
    }

    /// <summary>
    /// The topmost widget in this one that stops the pointer at a point of the parent's space. As in drawing, the parent's corner
    /// on the canvas and the part of the canvas in view leave transforms out.
    /// </summary>
    internal Widget? HitTest(Vector2 point, Vector2 parentCorner, Rect visible)
    {
        if (!Active || IgnoresPointer)
            return null;

        var box = new Rect(TopLeft, Size);
        if (IsTransformed)
        {
            if (!Matrix3x2.Invert(TransformAround(box), out var back))
                return null;
            point = Vector2.Transform(point, back);
        }

        var isInside = box.Contains(point);
        if (ClipsChildren && !isInside)
            return null;

        var drawn = new Rect(parentCorner + box.TopLeft, Size);
        if (ClipsChildren)
            visible = drawn;

        // Only what is drawn: a tap must not land on a row of a list that has not been shown yet.
        var children = ChildrenDrawn(drawn, visible);
        var stopsPointer = IsModal || (isInside && (BlocksPointer || mHandlers.Length > 0 || TakesPresses));
        return HitTest(children, point - box.TopLeft, drawn.TopLeft, visible) ?? (stopsPointer ? this : null);
    }

    /// <summary>The widget's own reaction, before its handlers are called.</summary>
    protected virtual void OnPointer(PointerEvent pointerEvent)
    {
    }

    private static Widget? HitTest(ReadOnlySpan<Node> siblings, Vector2 point, Vector2 parentCorner, Rect visible)
    {
        for (var i = siblings.Length - 1; i >= 0; i--)
        {
            if ((siblings[i] as Widget)?.HitTest(point, parentCorner, visible) is { } hit)
                return hit;
        }

        return null;
    }
}
