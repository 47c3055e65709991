namespace Morvane.Harness;

// Controls that were seldom pressed come first, which is what leads it into panels within panels.
public sealed partial class Monkey
{
    private readonly Dictionary<int, int> mWearByKind = [];
    private readonly PriorityQueue<(Widget Control, int Kind), double> mCandidates = new();
    private int mLastKind;

    /// <summary>A point that presses some control, or any point when none is within reach.</summary>
    private Vector2 AimAtControl(string verb)
    {
        mCandidates.Clear();
        Gather(mPlayer.Runtime.Root, kind: 0, isListed: false);
        while (mCandidates.TryDequeue(out var candidate, out _))
        {
            if (Aim.At(candidate.Control) is not { } point)
                continue;

            CountPress(candidate.Kind);
            Note($"{verb} {candidate.Control} at {point}");
            return point;
        }

        Note($"{verb} nothing");
        return AnyPoint;
    }

    /// <summary>The control before is made to look as fresh as what it led to, or the doors to large panels would wear out first.</summary>
    private void CountPress(int kind)
    {
        var wear = mWearByKind[kind] = mWearByKind.GetValueOrDefault(kind) + 1;
        mWearByKind[mLastKind] = Math.Min(mWearByKind.GetValueOrDefault(mLastKind), wear);
        mLastKind = kind;
    }

    private double Reluctance(int kind) => Math.Pow(1 + mWearByKind.GetValueOrDefault(kind), 2) * -Math.Log(mRandom.NextDouble());

    /// <summary>Queues the shown controls from the top down. Those at the same place in the rows of a list are of one kind.</summary>
    /// <returns>Whether one of the widgets hides all that lies beneath.</returns>
    private bool Gather(Node parent, int kind, bool isListed)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
        {
            if (parent.Children[i] is not Widget { Active: true, IgnoresPointer: false } widget)
                continue;

            var place = widget is Dialog || (isListed && parent is Grid or Column) ? 0 : i;
            var ownKind = unchecked((kind * 31 + widget.GetType().MetadataToken) * 31 + place);
            var isCovered = Gather(widget, ownKind, isListed || widget is ScrollView);
            if (widget is { TakesPresses: true, Interactable: true })
                mCandidates.Enqueue((widget, ownKind), Reluctance(ownKind));
            if (isCovered || widget is { BlocksPointer: true, Width: >= Runtime.CanvasWidth, Height: >= Runtime.CanvasHeight })
                return true;
        }

        return false;
    }
}
