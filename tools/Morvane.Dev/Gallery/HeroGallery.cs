/*
 * Lists the shots of the hero page and builds their steps from small actions. OnHero and OnTab
 * return an action that opens a hero or a tab, and + joins further actions, which run from left to
 * right on the same player. List and Detail are properties, so they read Screen afresh whenever a
 * step uses them. Shots that need a special save ask for it through Begin, which runs before the
 * action.
 */
namespace Morvane.Dev;

/// <summary>The hero list with its three tabs, and all that opens from a hero.</summary>
internal sealed class HeroGallery : IGallery
{
    /// <summary>
    /// These are hero numbers, each picked for the state its shots need. Promotable and Unowned
    /// also depend on ReadyToPromote and HoldOnlyCards, which put those two heroes into that state.
    /// </summary>
    private const int Novice = 0;
    private const int Promotable = 5;
    private const int Veteran = 3;
    private const int Unequipped = 1;
    private const int Unowned = 8;

    public IEnumerable<Shot> Shots =>
    [
        new("hero-list", player => player.OpenPage(List)),
        new("hero-list-locked", OnHero(Unowned)) { Begin = Shot.GrownWith(HoldOnlyCards) },
        new("hero-detail", OnHero(Veteran)),
        new("hero-detail-unequipped", OnHero(Unequipped, () => Detail.Stats.SwitchDisplay, () => Detail.Stage.GradeUp)) { Settle = 0.25 },
        new("hero-level-up", OnHero(Novice, () => Detail.LevelUp)) { Settle = 0.25 },
        new("hero-range", OnHero(Veteran, () => Detail.Range)),
        new("hero-skill", OnHero(Veteran, () => Detail.SkillTab)),
        new("hero-skill-level-up", OnHero(Veteran, () => Detail.SkillTab) + (player => player.Tap(player.Find<SkillLine>().LevelUp))),
        new("hero-options", OnHero(Veteran, () => Detail.Options) + (player => player.Tap(player.Find<OptionPanel>().Rows[1]))),
        new("hero-options-empty", OnHero(Novice, () => Detail.Options) + (player => player.Tap(Texts.Format("OptionSet", 2)))),
        new("hero-options-question", OnHero(Veteran, () => Detail.Options) + (_ => Heroes.showNotiOptionChange(4))),
        new("hero-promotion", AskToPromote) { Begin = Shot.GrownWith(ReadyToPromote) },
        new("hero-promotion-result", AskToPromote + (player => player.Tap(player.Find<PromotionPanel>().Confirm)))
        {
            Begin = Shot.GrownWith(ReadyToPromote),
        },
        new("hero-promotion-tiers", ExplainPromotion),
        new("hero-promotion-needs", ExplainPromotion + (player => player.Tap(player.Find<PromotionInfoPanel>().Steps[2]))),
        new("hero-properties", OnTab(HeroSteps.PropertiesTab)),
        new("hero-properties-reset", OnTab(HeroSteps.PropertiesTab) + (player => player.Tap(List.Properties.Reset))),
        new("hero-presets", OnTab(HeroSteps.PresetsTab))
        {
            Begin = Shot.GrownWith(saved => saved.KeepBuildInForce(presetNo: 1)),
        },
        new("hero-preset-name", OnTab(HeroSteps.PresetsTab) + (player => player.Tap(player.Find<PresetRow>().Save))),
        new("hero-account-status", player => player.Tap(Screen.TopBar.Profile)),
    ];

    private static HeroListPanel List => Screen.HeroList;

    private static HeroDetailPanel Detail => List.Detail;

    /// <summary>
    /// Both shots built on this begin with ReadyToPromote, which sets the same hero's ExLevel and
    /// ExPoint beforehand.
    /// </summary>
    private static Action<Player> AskToPromote => OnHero(Promotable, () => Detail.Stage.GradeUp);

    private static Action<Player> ExplainPromotion => OnHero(Novice, () => Detail.Stats.ExplainPromotion);

    private static Action<Player> OnTab(int tab) => player => player.OpenHeroTab(tab);

    /// <summary>
    /// The targets are functions because a widget may not exist until the tap before it: each is
    /// asked for only when its turn comes. Without taps the hero is just opened.
    /// </summary>
    private static Action<Player> OnHero(int heroNo, params Func<Widget>[] taps) => player =>
    {
        player.OpenHero(heroNo);
        foreach (var target in taps)
            player.Tap(target());
    };

    private static void HoldOnlyCards(DataService saved) => saved.HoldOnlyCards(Unowned, cards: 12);

    private static void ReadyToPromote(DataService saved) =>
        saved.ChangeHero(Promotable, hero => (hero.ExLevel, hero.ExPoint) = (11, 1_200));
}
