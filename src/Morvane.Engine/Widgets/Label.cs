namespace Morvane.Engine;

/// <summary>Which side of a label follows its text instead of limiting it.</summary>
public enum Grow
{
    None,
    Width,
    Height,
}

/// <summary>A text in a box. It wraps, then shrinks, to stay inside; <c>&lt;color=#rrggbb&gt;</c> tags colour stretches of it.</summary>
public class Label : Widget
{
    private TextBlock? mBlock;

    public Label(string text = "") => Text = text;

    public string Text { get; set => Restyle(ref field, value); } = "";

    public float FontSize { get; set => Restyle(ref field, value); } = 16;

    /// <inheritdoc cref="TextBlock.MinFontSize"/>
    public float MinFontSize { get; set; } = 11;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Align TextAlign { get; set; } = Align.Centre;

    /// <summary>Kept free at the left and right of the text.</summary>
    public float TextMargin { get; set => Restyle(ref field, value); }

    public bool Wraps { get; set => Restyle(ref field, value); } = true;

    /// <inheritdoc cref="TextBlock.IsLiteral"/>
    public bool IsLiteral { get; set => Restyle(ref field, value); }

    public Grow Grows { get; set => Resize(ref field, value); }

    /// <summary>The text had to shrink below <see cref="MinFontSize"/>: a fault of the layout, which the gallery reports.</summary>
    public bool Overflows => Text.Length > 0 && Fitted.Overflows;

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize => Fitted.Size;

    /// <summary>Where in its box, from the top left, the text is drawn.</summary>
    public Rect TextArea => AreaOf(Fitted);

    protected override float? ContentWidth => Grows == Grow.Width ? TextSize.X + 2 * TextMargin : null;

    protected override float? ContentHeight => Grows == Grow.Height ? TextSize.Y : null;

    // Made on demand: most labels of a long list are never seen.
    private TextBlock Fitted
    {
        get
        {
            var block = mBlock ??= new TextBlock();
            block.Text = Text;
            block.IsLiteral = IsLiteral;
            block.FontSize = FontSize;
            block.MinFontSize = MinFontSize;
            block.Wraps = Wraps;
            block.LineAlignment = TextAlign.Fraction().X;
            block.Box = new Vector2(
                Grows == Grow.Width ? float.PositiveInfinity : Width - 2 * TextMargin,
                Grows == Grow.Height ? float.PositiveInfinity : Height);
            return block;
        }
    }

    protected override bool DrawsPicturesOrTexts => true;

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Text.Length == 0)
            return;

        var block = Fitted;
        block.Draw(painter, box.TopLeft + AreaOf(block).TopLeft, new TextInk(Color.Faded(opacity), OutlineColor, OutlineWidth));
    }

    protected override void OnDestroyed() => mBlock?.Dispose();

    private Rect AreaOf(TextBlock block)
    {
        var margin = new Vector2(TextMargin, 0);
        return new Rect(margin + (Size - 2 * margin - block.Size) * TextAlign.Fraction(), block.Size);
    }

    // Only a label that grows has to be placed anew; a counter in a long list must not have the list arranged at every change.
    private void Restyle<T>(ref T stored, T value)
    {
        if (Grows == Grow.None)
            stored = value;
        else
            Resize(ref stored, value);
    }
}
