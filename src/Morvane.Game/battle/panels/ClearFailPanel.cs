/*
 * Lays out the dialog for a lost stage: a headline, four rows of advice under a skull, and a
 * button to close it. The constructor builds the tree, and ClearFailPanelUI then fills the empty
 * labels by their child indices. Inserting or reordering children therefore means changing those
 * paths as well.
 */
namespace Morvane.Game;

/// <summary>Says that a stage was lost, and where strength is to be had.</summary>
public sealed class ClearFailPanel : Dialog
{
    private const float WindowWidth = 440;
    private const float WindowHeight = 424;
    private const float RowHeight = 72;
    private const float RowPitch = RowHeight + 8;

    public ClearFailPanel()
    {
        // Added first, so that it is child 0 for the captions and the window is child 1.
        Add(Kit.Text(size: 34, color: Theme.Bad).Sized(WindowWidth, 48).Dock(Align.Centre, 0, -WindowHeight / 2 - 24));
        // The emblem takes index 0 in the window, so advice row 0 is found at 1/1, row 1 at 1/2,
        // and so on.
        var advice = Present(new Window { HasHeader = false }.Sized(WindowWidth, WindowHeight).With(
            Emblem(),
            Advice(0, "UI/Icon/Dungeons"), Advice(1, "UI/Icon/Decks"), Advice(2, "UI/Attribute/Attribute_0"), Advice(3, "UI/Icon/Wand")));
        advice.Position = new Vector2(0, 4);
        Add(Close.Dock(Align.Centre, 0, WindowHeight / 2 - 40).Carrying(new PopIn()));
        AddComponent(new ClearFailPanelUI());
    }

    public TextButton Close { get; } = Kit.Button(Tone.Neutral, Texts.Get("Check"), Theme.WideButton);

    private static Widget Emblem() => new Widget().Sized(160).Dock(Align.Top, 0, -172).With(
        Kit.Halo(160, Theme.Bad.Faded(0.5f)), Kit.Icon("UI/Icon/Skull", 84).Dock(Align.Centre));

    /// <summary>
    /// Within a row the icon is child 0, the title child 1 and the text child 2. Rows start at 24,
    /// 104, 184 and 264, which leaves the window's foot to the button.
    /// </summary>
    private static Image Advice(int row, string icon) => Kit.Card().Across(24 + row * RowPitch, RowHeight, Theme.Margin + 4).With(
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
