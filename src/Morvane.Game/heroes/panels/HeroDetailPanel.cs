/*
 * Lays out one hero's detail window and exposes its controls for the caller to wire. The stage,
 * equipment and tool buttons stay in place, while the stats page and the skill list share one
 * rectangle, between which ShowPage switches. ShowHero fills the name and the stage's identity,
 * but level, stars and cards come through Stage.ShowGrowth, which the caller has to call as well.
 * WriteCaptions supplies the texts of the buttons and tabs.
 */
namespace Morvane.Game;

/// <summary>One hero: growth above, equipment in the middle, stats or skills below.</summary>
public sealed class HeroDetailPanel : Window
{
    public const float SlotSize = 80;

    /// <summary>Where the option and skill panels begin. They leave the hero and its equipment in reach.</summary>
    public const float SheetTop = 400;

    /// <summary>
    /// The tabs start at SheetTop + 2 = 402 in a row of 40 and so end at 442, which leaves 6 above
    /// the pages.
    /// </summary>
    private const float PageTop = 448;
    private const float PageHeight = 300;

    private readonly Label mName = Kit.Title();
    private readonly Widget mSkillPage;

    public HeroDetailPanel()
    {
        // The list around Skills is kept because it, not Skills itself, is what gets placed and
        // switched on and off.
        mSkillPage = Kit.List(Skills);
        this.With(
            mName,
            Close,
            Stage.Across(60, 200, margin: 12),
            Equipment.Dock(Align.Top, 0, 266),
            new Row(44, gap: 4).Dock(Align.Top, 0, 352).With(AutoEquip, UnEquip, Options, Range),
            new Row(40, gap: 6).Dock(Align.Top, 0, SheetTop + 2).With(StatsTab, SkillTab),
            Stats.Across(PageTop, PageHeight),
            mSkillPage.Across(PageTop, PageHeight, margin: 12),
            LevelUp.Dock(Align.Bottom, 0, -12));
        // Both pages occupy the same place, so one has to be switched off from the start.
        ShowPage(skills: false);
    }

    public Button Close { get; } = Kit.CloseButton();
    public HeroStage Stage { get; } = new();

    /// <summary>The weapon, then the five treasures.</summary>
    public Grid Equipment { get; } = new(1 + GameValues.TREASURE_TYPE_MAX, SlotSize, SlotSize, gap: 7);

    public TextButton AutoEquip { get; } = ToolButton(Tone.Confirm);
    public TextButton UnEquip { get; } = ToolButton(Tone.Neutral);
    public TextButton Options { get; } = ToolButton(Tone.Magic);
    public TextButton Range { get; } = ToolButton(Tone.Neutral);
    public Tab StatsTab { get; } = new(width: 255);
    public Tab SkillTab { get; } = new(width: 255);
    public StatsPage Stats { get; } = new();
    public Column Skills { get; } = new(gap: 8);
    public CostButton LevelUp { get; } = new(Tone.Confirm, Icons.Coin, width: 300);

    public void ShowHero(HeroesData hero, HeroInfo info)
    {
        mName.Text = Texts.HeroName(hero.HeroNo);
        Stage.ShowHero(hero, info);
    }

    public void ShowPage(bool skills)
    {
        // One flag sets both the page and its tab, so that they cannot disagree. Switch pages
        // through this method rather than through Active or IsChosen.
        Stats.Active = StatsTab.IsChosen = !skills;
        mSkillPage.Active = SkillTab.IsChosen = skills;
    }

    public void WriteCaptions()
    {
        LevelUp.Caption.Text = Texts.Get("LevelUp");
        Options.Text = Texts.Get("PromotionOption");
        AutoEquip.Text = Texts.Get("AutoEquip");
        UnEquip.Text = Texts.Get("UnEquip");
        Range.Text = Texts.Get("HeroStats_8");
        StatsTab.Text = Texts.Get("Stats");
        SkillTab.Text = Texts.Get("Skill");
    }

    private static TextButton ToolButton(Tone tone) => Kit.Button(tone, width: 126, height: 44);
}
