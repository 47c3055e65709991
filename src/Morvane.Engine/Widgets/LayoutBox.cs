using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>A widget that places its active children itself, again whenever one comes, goes or changes size.</summary>
public abstract class LayoutBox : Widget
{
    private readonly List<Widget> mArranged = [];
    private readonly List<Widget> mFloating = [];
    private readonly List<Node> mInView = [];
    private bool mIsArranged;
    private float mArrangedAcross;
    private float mLength;

    public Insets Padding { get; init; }

    /// <summary>The size that the box forces on its children, if it does.</summary>
    public virtual Vector2? CellSize => null;

    /// <summary>Whether the children follow one another downwards rather than to the right.</summary>
    protected abstract bool RunsDown { get; }

    /// <summary>The room that children and padding take in the direction in which they run.</summary>
    protected float Length
    {
        get
        {
            EnsureArranged();
            return mLength;
        }
    }

    internal void Invalidate()
    {
        mIsArranged = false;
        NoteResized();
    }

    internal Vector2 PlaceOf(Widget child)
    {
        EnsureArranged();
        return child.Slot.TopLeft;
    }

    /// <summary>The children that may show in an area, found by bisection: a long list costs no more than a short one.</summary>
    internal ReadOnlySpan<Node> ChildrenIn(Rect area)
    {
        EnsureArranged();
        var (from, to) = RunsDown ? (area.Y, area.Bottom) : (area.X, area.Right);

        int first = 0, beyond = mArranged.Count;
        while (first < beyond)
        {
            var middle = (first + beyond) / 2;
            var slot = mArranged[middle].Slot;
            (first, beyond) = (RunsDown ? slot.Bottom : slot.Right) < from ? (middle + 1, beyond) : (first, middle);
        }

        mInView.Clear();
        for (var i = first; i < mArranged.Count && (RunsDown ? mArranged[i].Slot.Y : mArranged[i].Slot.X) <= to; i++)
            mInView.Add(mArranged[i]);
        foreach (var floating in mFloating)
            mInView.Add(floating);
        return CollectionsMarshal.AsSpan(mInView);
    }

    /// <summary>Gives each child its slot and returns the <see cref="Length"/>.</summary>
    private protected abstract float Arrange(List<Widget> children);

    protected override void OnChildrenChanged() => Invalidate();

    private void EnsureArranged()
    {
        var across = RunsDown ? Width : Height;
        if (mIsArranged && across == mArrangedAcross)
            return;

        (mIsArranged, mArrangedAcross) = (true, across);
        mArranged.Clear();
        mFloating.Clear();
        foreach (var child in ChildSpan)
        {
            if (child is Widget { Active: true } widget)
                (widget.IsFloating ? mFloating : mArranged).Add(widget);
        }

        mLength = Arrange(mArranged);
    }
}
