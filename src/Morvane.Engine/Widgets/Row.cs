namespace Morvane.Engine;

/// <summary>Children side by side, centred on its height. It is as wide as they need, so docking it centres or right-aligns them.</summary>
public class Row : LayoutBox
{
    private readonly float mGap;

    public Row(float height, float gap = 0) => (Height, mGap) = (height, gap);

    protected override bool RunsDown => false;

    protected override float? ContentWidth => Length;

    private protected override float Arrange(List<Widget> children)
    {
        var x = Padding.Left;
        foreach (var child in children)
        {
            var y = child.StretchY?.Top ?? Padding.Top + (Height - Padding.Vertical - child.Height) / 2;
            child.Slot = new Rect(x, y, child.Width, child.Height);
            x += child.Width + mGap;
        }

        return x - (children.Count > 0 ? mGap : 0) + Padding.Right;
    }
}
