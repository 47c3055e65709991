namespace Morvane.Game;

/// <summary>Says that a stage was lost, and where strength is to be had.</summary>
public sealed class ClearFailPanel : Dialog
{
    private const float RowHeight = 72;

    public ClearFailPanel()
    {
        Add(Kit.Text(size: 34, color: Theme.Bad).Sized(440, 56).Dock(Align.Centre, 0, -240));
        Present(new FittedWindow(hasHeader: false) { Width = 440 }.With(
            Kit.Icon("UI/Icon/Skull", 72).Dock(Align.Top, 0, -132).Floating(),
            Advice("UI/Icon/Dungeons"), Advice("UI/Icon/Decks"), Advice("UI/Attribute/Attribute_0"), Advice("UI/Icon/Wand")));
        Add(Close.Dock(Align.Centre, 0, 212));
        AddComponent(new ClearFailPanelUI());
    }

    public TextButton Close { get; } = Kit.Button(Tone.Neutral, Texts.Get("Check"));

    private static Image Advice(string icon) => Kit.Card().Across(0, RowHeight, Theme.Margin + 4).With(
        Kit.Icon(icon, 48).Dock(Align.Left, 12),
        Kit.Text(size: Theme.HeadingSize - 1, align: Align.Left, color: Theme.Gold).Fill(72, 6, 12, RowHeight - 30),
        Kit.Text(size: Theme.SmallSize, align: Align.Left, color: Theme.SoftText).Fill(72, 28, 12, 6));
}

/// <summary>The captions of <see cref="ClearFailPanel"/>.</summary>
public sealed class ClearFailPanelUI() : CaptionBinder(
    ("0", "ClearFailed"),
    ("1/1/1", "MainGame_3"), ("1/1/2", "ClearFailed0"),
    ("1/2/1", "MainGame_1"), ("1/2/2", "ClearFailed1"),
    ("1/3/1", "HeroStats_1"), ("1/3/2", "ClearFailed2"),
    ("1/4/1", "Skill"), ("1/4/2", "ClearFailed3"));
