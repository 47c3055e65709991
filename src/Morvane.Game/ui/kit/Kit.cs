namespace Morvane.Game;

/// <summary>The pieces that every panel is built from. Each comes at a usual size; the panel places it.</summary>
public static partial class Kit
{
    private const float OutlinePerSize = 0.12f;

    /// <summary>Outlined text, which reads on any ground.</summary>
    public static Label Text(string text = "", float size = Theme.BodySize, Align align = Align.Centre, Color? color = null) => new(text)
    {
        FontSize = size,
        MinFontSize = Math.Min(11, size - 2),
        TextAlign = align,
        Color = color ?? Theme.Text,
        OutlineColor = Theme.Ink,
        OutlineWidth = Math.Max(1.5f, size * OutlinePerSize),
    };

    /// <summary>One line that is as wide as its text, for use in a <see cref="Row"/>.</summary>
    public static Label Inline(string text = "", float size = Theme.BodySize, Color? color = null)
    {
        var label = Text(text, size, Align.Centre, color).Sized(0, size * 1.5f);
        label.Grows = Grow.Width;
        return label;
    }

    /// <summary>Running text across its parent, as high as it needs: for a column or a window that fits its content.</summary>
    public static Label Paragraph(string text = "", Align align = Align.Centre, float size = Theme.BodySize, Color? color = null) =>
        new(text)
        {
            FontSize = size,
            TextAlign = align,
            Color = color ?? Theme.SoftText,
            Grows = Grow.Height,
            StretchX = (Theme.Margin + 4, Theme.Margin + 4),
        };

    /// <summary>A window's title, already placed in its header.</summary>
    public static Label Title(string text = "") =>
        Text(text, Theme.TitleSize).Across(4, Theme.HeaderHeight - 8, margin: Theme.HeaderHeight).Floating();

    /// <summary>Marks a label as showing what a player typed or a server sent.</summary>
    public static Label Literal(this Label label)
    {
        label.IsLiteral = true;
        return label;
    }

    /// <summary>A picture in a square box; an empty name leaves it to be set later.</summary>
    public static Image Icon(string sprite = "", float size = 32) => new Image(sprite.Length > 0 ? Sprites.Find(sprite) : null).Sized(size);

    public static T Tinted<T>(this T image, Color tint)
        where T : Image
    {
        image.Tint = tint;
        return image;
    }

    /// <summary>A framed dark plate that stands over the field.</summary>
    public static Image Plate() => new Image("UI/Kit/Plate").Blocking();

    /// <summary>A raised card or list row inside a window.</summary>
    public static Image Card() => new("UI/Kit/Raised");

    /// <summary>A sunken ground for lists and figures.</summary>
    public static Image Well() => new("UI/Kit/Well");

    /// <summary>The dark rounded strip behind an amount.</summary>
    public static Image Pill() => new("UI/Kit/Track");

    public static Image Rule() => new("UI/Kit/Rule") { Stretches = true };

    /// <summary>A red banner for a victory's or reward's <see cref="Headline"/>.</summary>
    public static Image Ribbon(float width = 340) => new Image("UI/Kit/Ribbon").Sized(width, 60);

    /// <summary>The text of a <see cref="Ribbon"/>, already placed between its folds.</summary>
    public static Label Headline(string text = "") => Text(text, Theme.HeadlineSize).Fill(48, 2, 48, 15);

    /// <summary>The gold frame around the chosen card. Hidden at first.</summary>
    public static Image Selection() => new Image("UI/Kit/Selection").Fill(-2).Hidden();

    /// <summary>The dot that says something waits here, on the parent's top right corner. Hidden at first.</summary>
    public static Image RedDot() => new Image("UI/Kit/RedDot").Dock(Align.TopRight, 4, -4).Floating().Hidden();

    public static Image Tick(float size = 28) => Icon("UI/Kit/Tick", size);

    /// <summary>A soft light behind something precious.</summary>
    public static Image Halo(float size, Color color) => Icon("UI/Kit/Halo", size).Tinted(color);

    /// <summary>Slowly turning rays behind a reward.</summary>
    public static Image Rays(float size, Color color) =>
        Icon("UI/Kit/Rays", size).Tinted(color).Carrying(new RotationAnimation { rotationSpeed = 18, direction = -1 });

    /// <summary>Holds a child position that nothing else needs.</summary>
    public static Widget Filler() => new Widget().Hidden();
}
