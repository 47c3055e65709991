namespace Morvane.Game;

// Buttons, fields and lists.
public static partial class Kit
{
    private const float Centred = 0.5f;

    /// <summary>A coloured button whose child 0 is its caption.</summary>
    public static TextButton Button(Tone tone, string text = "", float width = 160, float height = Theme.ButtonHeight) =>
        new TextButton(tone, text, height >= Theme.ButtonHeight ? 17 : Theme.BodySize).Sized(width, height).Lively();

    /// <summary>A coloured button without children, for a panel that arranges its face itself.</summary>
    public static ToneButton BareButton(Tone tone, float width = 160, float height = Theme.ButtonHeight) =>
        new ToneButton(tone).Sized(width, height).Lively();

    /// <summary>A square coloured button with a picture as child 0.</summary>
    public static ToneButton IconButton(Tone tone, string sprite, float size = 40) =>
        BareButton(tone, size, size).With(Icon(sprite, size * 0.6f).Dock(Align.Centre, 0, -2));

    public static ToneButton MinusButton() => IconButton(Tone.Neutral, "UI/Icon/Minus", 44);

    public static ToneButton PlusButton() => IconButton(Tone.Neutral, "UI/Icon/Plus", 44);

    /// <summary>A dark plate that can be pressed, for the controls around the field.</summary>
    public static Button PlateButton() => new Button(Sprites.Find("UI/Kit/Plate")).Lively();

    /// <summary>A window's close button, already placed in its header.</summary>
    public static ToneButton CloseButton() => IconButton(Tone.Danger, "UI/Kit/Cross", 36).Dock(Align.TopRight, -10, 8).Floating();

    /// <summary>A round question mark that opens an explanation.</summary>
    public static Button HelpButton(float size = 36) => new Button(Sprites.Find("UI/Icon/Help")).Sized(size).Lively();

    public static Toggle CheckBox() => new Toggle(Sprites.Find("UI/Kit/Field"), Tick().Dock(Align.Centre, 2, -2)).Sized(32);

    public static InputField Field(string hint = "", int maxLength = 200)
    {
        var placeholder = new Label(hint) { Color = Theme.FaintText, TextAlign = Align.Left, FontSize = Theme.BodySize };
        return new InputField(Sprites.Find("UI/Kit/Field"), placeholder) { MaxLength = maxLength }.Sized(280, 44);
    }

    /// <summary>A field for a whole number.</summary>
    public static InputField CountField(string text = "1", int maxLength = 9)
    {
        var field = Field("", maxLength).Sized(112, 44);
        field.IsInteger = true;
        field.TextAlignment = Centred;
        field.Text = text;
        return field;
    }

    /// <summary>A list that scrolls <paramref name="content"/> across its whole width.</summary>
    /// <param name="content">Usually a <see cref="Column"/> or a <see cref="Grid"/>.</param>
    /// <param name="nested">Puts the content at child 0/0 instead of child 0.</param>
    public static ScrollView List(Widget content, bool nested = false)
    {
        content.StretchX = (0, 0);
        return new ScrollView(content, nested ? new Widget().Fill() : null) { ThumbColor = Theme.FaintText };
    }

    /// <summary>Makes a control play an effect when it is clicked: the click, another EFFECT_ value, or nothing for null.</summary>
    public static T Sounding<T>(this T widget, int? effect = GameValues.EFFECT_CLICK)
        where T : Widget
    {
        (widget.Get<ClickSound>() ?? widget.AddComponent(new ClickSound())).Effect = effect;
        return widget;
    }

    /// <summary>Makes a control swell a little under the pointer.</summary>
    public static T Lively<T>(this T widget)
        where T : Widget => widget.Carrying(new HoverAnimation { maxScale = 1.03f, animationSpeed = 0.5f });
}
