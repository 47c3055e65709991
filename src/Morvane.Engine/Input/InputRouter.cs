namespace Morvane.Engine;

/// <summary>Takes the host's pointer and key events, between steps, and hands them to the widget they are meant for.</summary>
public sealed partial class InputRouter
{
    private const float DragThreshold = 8;

    private readonly Runtime mRuntime;
    private Widget? mPressed;
    private Widget? mHovered;
    private ScrollView? mScrolled;
    private Vector2 mPressedAt;
    private bool mIsDragging;
    private bool mIsWorldPressed;

    internal InputRouter(Runtime runtime) => mRuntime = runtime;

    /// <summary>The pointer was pressed and released where no widget stops it. Gives the world point of the release.</summary>
    public event Action<Vector2>? WorldTapped;

    /// <summary>In canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The topmost widget that stops the pointer at a canvas point.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        var topLevel = mRuntime.Root.Children;
        for (var i = topLevel.Count - 1; i >= 0; i--)
        {
            if ((topLevel[i] as Widget)?.HitTest(point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The widget that a press at a canvas point would go to.</summary>
    public Widget? TargetAt(Vector2 point)
    {
        var widget = WidgetAt(point);
        while (widget is { TakesPresses: false })
            widget = widget.Parent as Widget;
        return widget;
    }

    public void MovePointer(Vector2 point)
    {
        using var handling = Handle();
        var moved = point - PointerPosition;
        PointerPosition = point;

        if (mIsDragging)
            mScrolled?.Drag(moved.Y);
        else if (mScrolled is { MaxOffset: > 0 } && Math.Abs(point.Y - mPressedAt.Y) > DragThreshold)
            BeginDrag(mScrolled);
        Hover(TargetAt(point) ?? WidgetAt(point));
    }

    public void PressPointer(Vector2 point)
    {
        Cancel();
        MovePointer(point);
        using var handling = Handle();
        var hit = WidgetAt(point);
        var target = TargetAt(point) is { Interactable: true } enabled ? enabled : null;

        IsPointerDown = true;
        mPressedAt = point;
        mIsWorldPressed = hit is null;
        mScrolled = hit?.Closest<ScrollView>();
        mScrolled?.Grab();
        Focus(target as InputField);

        mPressed = target;
        target?.IsPressed = true;
        target?.Raise(PointerEvent.Press);
    }

    public void ReleasePointer(Vector2 point)
    {
        MovePointer(point);
        using var handling = Handle();
        var clicked = mPressed is { Interactable: true } && TargetAt(point) == mPressed ? mPressed : null;
        var tapsWorld = mIsWorldPressed && WidgetAt(point) is null;

        EndGesture();
        if (clicked is { IsActiveInTree: true })
            clicked.Raise(PointerEvent.Click);
        else if (tapsWorld)
            mRuntime.Guard(() => WorldTapped?.Invoke(mRuntime.Camera.CanvasToWorld(point)));
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches)
    {
        using var handling = Handle();
        WidgetAt(PointerPosition)?.Closest<ScrollView>()?.Wheel(notches);
    }

    /// <summary>Ends a press without a click, as when the window loses the focus.</summary>
    public void Cancel()
    {
        using var handling = Handle();
        EndGesture();
    }

    internal void Forget()
    {
        (mPressed, mHovered, mScrolled, mFocused) = (null, null, null, null);
        mIsDragging = mIsWorldPressed = false;
    }

    private void BeginDrag(ScrollView list)
    {
        mIsDragging = true;
        list.Drag(PointerPosition.Y - mPressedAt.Y);
        ReleasePressed();
    }

    private void EndGesture()
    {
        mScrolled?.LetGo();
        mScrolled = null;
        IsPointerDown = mIsDragging = mIsWorldPressed = false;
        ReleasePressed();
    }

    private void ReleasePressed()
    {
        var pressed = mPressed;
        mPressed = null;
        pressed?.IsPressed = false;
        if (pressed.Exists())
            pressed.Raise(PointerEvent.Release);
    }

    private void Hover(Widget? widget)
    {
        if (widget == mHovered)
            return;

        var left = mHovered;
        mHovered = widget;
        left?.IsHovered = false;
        widget?.IsHovered = true;
        if (left is { IsActiveInTree: true })
            left.Raise(PointerEvent.Leave);
        widget?.Raise(PointerEvent.Enter);
    }

    private Handling Handle()
    {
        mRuntime.MakeCurrent();
        return new Handling(mRuntime);
    }

    /// <summary>An event ends as a step does: what its handlers destroyed goes, and what they made starts.</summary>
    private readonly struct Handling(Runtime runtime) : IDisposable
    {
        public void Dispose() => runtime.Lifecycle.Settle();
    }
}
