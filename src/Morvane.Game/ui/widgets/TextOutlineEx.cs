namespace Morvane.Game;

/// <summary>Outlines the world text that carries it with eight copies, one step away in each direction.</summary>
public sealed class TextOutlineEx : Component
{
    private static readonly Vector2[] Offsets =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    private WorldText[] mCopies = [];

    /// <summary>The step, in canvas units.</summary>
    public float pixelSize { get; set; } = 1;

    public Color outlineColor { get; set; } = Color.Black;

    /// <summary>Doubles the step on a screen with a side longer than <see cref="doubleResolution"/>.</summary>
    public bool resolutionDependant { get; set; }

    public int doubleResolution { get; set; } = 1024;

    private float Step =>
        resolutionDependant && Math.Max(Runtime.CanvasWidth, Runtime.CanvasHeight) > doubleResolution ? 2 * pixelSize : pixelSize;

    /// <summary>Removes the copies and this component.</summary>
    public void dead()
    {
        Node.DestroyChildren();
        Remove();
    }

    protected override void OnStart() => mCopies = [.. Offsets.Select(_ => Node.Add(new WorldText().Named("outline")))];

    protected override void OnLateUpdate()
    {
        if (Node is not WorldText text)
            return;
        var onCanvas = Runtime.Camera.WorldToCanvas(text.WorldPosition);
        // Squared, so that the outline fades sooner than the text it would otherwise show through.
        outlineColor = outlineColor with { A = text.Color.A * text.Color.A };
        for (var i = 0; i < mCopies.Length; i++)
        {
            var copy = mCopies[i];
            (copy.Text, copy.FontSize, copy.Color) = (text.Text, text.FontSize, outlineColor);
            (copy.Layer, copy.Order) = (text.Layer, text.Order - 1);
            copy.WorldPosition = Runtime.Camera.CanvasToWorld(onCanvas + Offsets[i] * new Vector2(Step, -Step));
        }
    }
}
