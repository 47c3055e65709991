using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The pieces that fit one slot of a hero: the list, the selected piece, and what it would do for the hero.</summary>
public sealed class EquipmentPanel : Window
{
    private readonly HeroPortrait mPortrait = new HeroPortrait(48).At(10, 8);
    private readonly Label mHeroName = Kit.Text(size: Theme.HeadingSize, align: Align.Left).At(68, 8, 176, 48);
    private readonly Widget mComparisonSlot = new Widget().Fill(2);

    public EquipmentPanel()
    {
        this.Fill(0, MainScreen.TopBarHeight, 0, MainScreen.MenuHeight).With(
        [
            new Widget().Across(0, Theme.HeaderHeight).With(Title),
            Kit.Well().Across(432, 316, margin: 12).With(List.Dock(Align.Centre)),
            Piece.Across(64, 360, margin: 12),
            Kit.Card().At(276, 64, 252, 304).With(mPortrait, mHeroName, Kit.Well().Fill(4, 60, 4, 6).With(mComparisonSlot)),
            Book.At(10, 7).With(BookDot, Kit.Text(size: Theme.SmallSize).Fill(38, 0, 6, 4), Kit.Icon("UI/Icon/Book", 28).At(8, 3)),
            .. PromoteAll.Select((button, grade) => button.At(152 + grade * 76, 760)),
            Close,
            Kit.Text(align: Align.Left, color: Theme.Gold).At(20, 758, 124, 48),
        ]);
        AddComponent(new TreasureDetailPanelUI());
    }

    public Label Title { get; } = Kit.Text(size: Theme.TitleSize).Across(4, Theme.HeaderHeight - 8, margin: 156);
    public EquipmentList List { get; } = new(height: 310);
    public PieceView Piece { get; } = new();
    public Button Book { get; } = Kit.BareButton(Tone.Neutral, 136, 38);
    public Image BookDot { get; } = Kit.RedDot();
    public Button Close { get; } = Kit.CloseButton();

    /// <summary>By grade. The two highest have none.</summary>
    public IReadOnlyList<Button> PromoteAll { get; } = [.. Enumerable.Range(GRADE_D, GRADE_S + 1).Select(GradeButton)];

    /// <summary>Names the hero, and takes over the comparison, which both kinds' panels share.</summary>
    public void ShowHero(HeroesData hero, Widget comparison)
    {
        mPortrait.Show(hero);
        mHeroName.Text = Texts.HeroName(hero.HeroNo);
        mComparisonSlot.Add(comparison);
    }

    private static Button GradeButton(int grade) => Kit.BareButton(Tone.Neutral, 72, 46).With(
        new GradeTag(Theme.TitleSize).Show(grade).Dock(Align.Centre, -12, -2),
        Kit.Icon("UI/Icon/ArrowUp", 20).Dock(Align.Right, -8, -2));
}

/// <summary>The weapon panel has the same captions.</summary>
public sealed class TreasureDetailPanelUI()
    : CaptionBinder(("2/3/0", "LevelUp"), ("2/4/0", "Enhance"), ("11", "Batch"), ("4/1", "EquipBook"));
