namespace Morvane.Engine;

/// <summary>Children one below the other. It is as high as they need; give it a width.</summary>
public class Column(float gap = 0) : LayoutBox
{
    /// <summary>Where children narrower than the column lie: 0 left, 0.5 centred, 1 right.</summary>
    public float Alignment { get; init; } = 0.5f;

    protected override bool RunsDown => true;

    protected override float? ContentHeight => Length;

    private protected override float Arrange(List<Widget> children)
    {
        var y = Padding.Top;
        foreach (var child in children)
        {
            var x = child.StretchX?.Left ?? Padding.Left + (Width - Padding.Horizontal - child.Width) * Alignment;
            child.Slot = new Rect(x, y, child.Width, child.Height);
            y += child.Height + gap;
        }

        return y - (children.Count > 0 ? gap : 0) + Padding.Bottom;
    }
}
