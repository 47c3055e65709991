namespace Morvane.Game;

/// <summary>A picture (child 0) and a figure (child 1) side by side, as wide as they need: a price, a reward, a balance.</summary>
public sealed class Amount : Row
{
    public Amount(string sprite = "", string text = "", float size = Theme.BodySize)
        : base(height: size * 1.6f, gap: 4)
    {
        Icon = Add(Kit.Icon(sprite, size * 1.6f));
        Label = Add(Kit.Inline(text, size));
    }

    public Image Icon { get; }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
