namespace Morvane.Engine;

/// <summary>A line of text in the world, centred on the node's position.</summary>
public class WorldText(string text = "", float fontSize = 16) : WorldNode
{
    private readonly TextBlock mBlock = new() { Text = text, FontSize = fontSize, Wraps = false };

    public string Text
    {
        get => mBlock.Text;
        set => mBlock.Text = value;
    }

    /// <summary>In art units.</summary>
    public float FontSize
    {
        get => mBlock.FontSize;
        set => mBlock.FontSize = value;
    }

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In art units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color RimColor { get; set; } = Color.Black;

    /// <summary>Of a second outline around the first; 0 draws none.</summary>
    public float RimWidth { get; set; }

    public override void Draw(Painter painter)
    {
        if (RimWidth > 0)
            mBlock.Draw(painter, -mBlock.Size / 2, new TextInk(Color, RimColor, OutlineWidth + RimWidth));
        mBlock.Draw(painter, -mBlock.Size / 2, new TextInk(Color, OutlineColor, OutlineWidth));
    }

    protected override void OnDestroyed() => mBlock.Dispose();
}
