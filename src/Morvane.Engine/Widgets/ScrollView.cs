namespace Morvane.Engine;

/// <summary>A window onto content higher than itself, moved by wheel or drag. The content is its first child, or lies within it.</summary>
public class ScrollView : Widget
{
    private const float WheelStep = 64;
    private const float GlideFriction = 0.94f;
    private const float SlowestGlide = 0.2f;
    private const float ThumbWidth = 4;
    private const float ThumbMargin = 3;
    private const float ShortestThumb = 28;

    private float mOffset;
    private float mGlide;
    private float mDraggedThisStep;
    private bool mIsDragged;

    /// <param name="content">What scrolls; its height is read anew whenever it matters.</param>
    /// <param name="holder">The first child, when that is not the content itself but a group around it.</param>
    public ScrollView(Widget content, Widget? holder = null)
    {
        Content = content;
        if (content is LayoutBox list)
            list.ShowsGradually = true;
        ClipsChildren = true;
        BlocksPointer = true;
        Add(holder?.With(content) ?? content);
        this.EveryStep(Glide);
    }

    public Widget Content { get; }

    public Color ThumbColor { get; set; } = Color.White.Faded(0.4f);

    /// <summary>
    /// How far the content has been scrolled from its top. It is clamped when read, so a list that is emptied and refilled
    /// keeps its place.
    /// </summary>
    public float Offset
    {
        get => Math.Min(mOffset, MaxOffset);
        set => (mOffset, mGlide) = (Math.Clamp(value, 0, MaxOffset), 0);
    }

    public float MaxOffset => Math.Max(0, Content.Height - Height);

    protected override Vector2 ChildShift => new(0, -Offset);

    public void ScrollToTop() => Offset = 0;

    public void ScrollToBottom() => Offset = MaxOffset;

    /// <summary>Scrolls just far enough for a widget of the content to be seen whole.</summary>
    public void Reveal(Widget widget)
    {
        var top = Content.CanvasToLocal(widget.CanvasBounds.TopLeft).Y;
        Offset = Math.Min(top, Math.Max(Offset, top + widget.Height - Height));
    }

    internal void Wheel(float notches) => Offset -= notches * WheelStep;

    internal void Grab()
    {
        mIsDragged = true;
        mGlide = mDraggedThisStep = 0;
    }

    internal void Drag(float distance)
    {
        MoveBy(-distance);
        mDraggedThisStep -= distance;
    }

    internal void LetGo() => mIsDragged = false;

    protected override void OnActivityChanged() => mGlide = 0;

    protected override void DrawOver(Painter painter, Rect box, float opacity)
    {
        if (MaxOffset <= 0)
            return;

        var track = box.Height - 2 * ThumbMargin;
        var length = Math.Max(ShortestThumb, track * box.Height / Content.Height);
        var top = box.Y + ThumbMargin + (track - length) * Offset / MaxOffset;
        painter.Box(new Rect(box.Right - ThumbWidth - 1, top, ThumbWidth, length), ThumbColor.Faded(opacity), ThumbWidth / 2);
    }

    private void MoveBy(float distance) => mOffset = Math.Clamp(Offset + distance, 0, MaxOffset);

    // Counts steps, not game time: a list feels the same at any game speed.
    private void Glide()
    {
        if (mIsDragged)
        {
            mGlide = (mGlide + mDraggedThisStep) / 2;
            mDraggedThisStep = 0;
        }
        else if (Math.Abs(mGlide) > SlowestGlide)
        {
            MoveBy(mGlide);
            mGlide *= GlideFriction;
        }
    }
}
