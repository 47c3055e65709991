using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>A widget that places its active children itself, again whenever one comes, goes or changes size.</summary>
public abstract class LayoutBox : Widget
{
    /// <summary>How many more children a list that <see cref="ShowsGradually"/> shows at each step after it comes into view.</summary>
    public const int ShownPerStep = 12;

    private readonly List<Widget> mArranged = [];
    private readonly List<Widget> mFloating = [];
    private readonly List<Node> mInView = [];
    private bool mIsArranged;
    private float mArrangedAcross;
    private float mLength;
    private long mShownSince;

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

    /// <summary>
    /// The children that show in an area, found by bisection: a long list costs no more than a short one. A list that came into
    /// view shortly before shows only the first of them for now.
    /// </summary>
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

        // Counted from the first in view, which is the first of all unless the list kept its place further down.
        var count = ShownCount is var some && some < mArranged.Count - first ? first + some : mArranged.Count;
        mInView.Clear();
        for (var i = first; i < count && (RunsDown ? mArranged[i].Slot.Y : mArranged[i].Slot.X) <= to; i++)
            mInView.Add(mArranged[i]);

        // One held back from view comes at a later step, and its pictures are read together before the frame that shows it.
        if (count < mArranged.Count && (RunsDown ? mArranged[count].Slot.Y : mArranged[count].Slot.X) <= to)
            Runtime.HasWidgetsAppeared = true;
        foreach (var floating in mFloating)
            mInView.Add(floating);
        return CollectionsMarshal.AsSpan(mInView);
    }

    /// <summary>
    /// Set on a long list: when it comes into view, it shows <see cref="ShownPerStep"/> more of its children, in order, at each of
    /// its first steps, so that opening a panel does not read and draw all of its cards in one frame. The first shown are those
    /// in view.
    /// </summary>
    public bool ShowsGradually { get; set; }

    /// <summary>How many children, from the first in view, the list shows for now.</summary>
    private int ShownCount
    {
        get
        {
            if (!ShowsGradually)
                return int.MaxValue;

            var shown = Math.Max(1, Runtime.Steps - mShownSince) * ShownPerStep;
            return shown >= mArranged.Count ? int.MaxValue : (int)shown;
        }
    }

    /// <summary>Gives each child its slot and returns the <see cref="Length"/>.</summary>
    private protected abstract float Arrange(List<Widget> children);

    protected override void OnChildrenChanged() => Invalidate();

    protected override void OnActivityChanged()
    {
        if (IsActiveInTree)
            mShownSince = Runtime.Steps;
    }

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
