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

    /// <summary>A widget is about to hear that it has been clicked.</summary>
    public event Action<Widget>? Clicked;

    /// <summary>In canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The topmost widget that stops the pointer at a canvas point. The window's margins hold none.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        if (!Runtime.CanvasArea.Contains(point))
            return null;

        var topLevel = mRuntime.Root.Children;
        for (var i = topLevel.Count - 1; i >= 0; i--)
        {
            if ((topLevel[i] as Widget)?.HitTest(point, Vector2.Zero, Runtime.CanvasArea) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The widget that a press at a canvas point would go to.</summary>
    public Widget? TargetAt(Vector2 point) => TargetOf(WidgetAt(point));

    public void MovePointer(Vector2 point)
    {
        using var handling = Handle();
        var moved = point - PointerPosition;
        PointerPosition = point;

        if (mIsDragging)
            mScrolled?.Drag(moved.Y);
        else if (mScrolled is { MaxOffset: > 0 } && Math.Abs(point.Y - mPressedAt.Y) > DragThreshold)
            BeginDrag(mScrolled);
        RefreshHover();
    }

    /// <summary>The pointer has left the window.</summary>
    public void LeavePointer()
    {
        using var handling = Handle();
        Hover(null);
    }

    public void PressPointer(Vector2 point)
    {
        Cancel();
        MovePointer(point);
        using var handling = Handle();
        var hit = WidgetAt(point);
        var target = TargetOf(hit) is { Interactable: true } enabled ? enabled : null;

        IsPointerDown = true;
        mPressedAt = point;
        mIsWorldPressed = ShowsWorldAt(point);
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
        var tapsWorld = mIsWorldPressed && ShowsWorldAt(point);

        EndGesture();
        if (clicked is { IsActiveInTree: true })
        {
            mRuntime.Guard(() => Clicked?.Invoke(clicked));
            clicked.Raise(PointerEvent.Click);
        }
        else if (tapsWorld)
            mRuntime.Guard(() => WorldTapped?.Invoke(mRuntime.Camera.CanvasToWorld(point)));
        RefreshHover();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches)
    {
        using var handling = Handle();
        WidgetAt(PointerPosition)?.Closest<ScrollView>()?.Wheel(notches);
        RefreshHover();
    }

    /// <summary>Ends a press without a click.</summary>
    public void Cancel()
    {
        using var handling = Handle();
        EndGesture();
    }

    /// <summary>The window has lost the focus, and will hear of no release.</summary>
    internal void LoseFocus()
    {
        Cancel();
        ReleaseBack();
    }

    internal void EndGesture()
    {
        mScrolled?.LetGo();
        mScrolled = null;
        IsPointerDown = mIsDragging = mIsWorldPressed = false;
        ReleasePressed();
    }

    private static Widget? TargetOf(Widget? hit) => hit is { TakesPresses: false } ? TargetOf(hit.Parent as Widget) : hit;

    private bool ShowsWorldAt(Vector2 point) => Runtime.CanvasArea.Contains(point) && WidgetAt(point) is null;

    private void BeginDrag(ScrollView list)
    {
        mIsDragging = true;
        list.Drag(PointerPosition.Y - mPressedAt.Y);
        ReleasePressed();
    }

    private void ReleasePressed()
    {
        var pressed = mPressed;
        mPressed = null;
        pressed?.IsPressed = false;

        // Also to a widget destroyed meanwhile: the hold that its press began would otherwise never end.
        pressed?.Raise(PointerEvent.Release);
    }

    private void RefreshHover()
    {
        var hit = WidgetAt(PointerPosition);
        Hover(TargetOf(hit) ?? hit);
    }

    private void Hover(Widget? widget)
    {
        if (widget == mHovered)
            return;

        var left = mHovered;
        mHovered = widget;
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
