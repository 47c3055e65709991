using Morvane.Game;
using Morvane.Harness;

namespace Morvane.Dev;

/// <summary>The hero list with its three tabs, and all that opens from a hero.</summary>
internal sealed class HeroGallery : IGallery
{
    private const int Novice = 0;
    private const int Promotable = 5;
    private const int Veteran = 3;
    private const int Unequipped = 1;
    private const int Unowned = 8;

    public IEnumerable<Shot> Shots =>
    [
        new("hero-list", OpenList),
        new("hero-list-locked", OnHero(Unowned)) { Begin = With(HoldOnlyCards) },
        new("hero-detail", OnHero(Veteran)),
        new("hero-detail-unequipped", OnHero(Unequipped, () => Detail.Stats.SwitchDisplay, () => Detail.Stage.GradeUp)) { Settle = 0.25 },
        new("hero-level-up", OnHero(Novice, () => Detail.LevelUp)) { Settle = 0.25 },
        new("hero-range", OnHero(Veteran, () => Detail.Range)),
        new("hero-skill", OnHero(Veteran, () => Detail.SkillTab)),
        new("hero-skill-level-up", OnHero(Veteran, () => Detail.SkillTab) + (player => player.Tap(player.Find<SkillLine>().LevelUp))),
        new("hero-options", OnHero(Veteran, () => Detail.Options) + (player => player.Tap(player.Find<OptionPanel>().Rows[1]))),
        new("hero-options-empty", OnHero(Novice, () => Detail.Options) + (player => player.Tap(Texts.Format("OptionSet", 2)))),
        new("hero-options-question", OnHero(Veteran, () => Detail.Options) + (_ => HeroesManager.instance.showNotiOptionChange(4))),
        new("hero-promotion", AskToPromote) { Begin = With(ReadyToPromote) },
        new("hero-promotion-result", AskToPromote + (player => player.Tap(player.Find<PromotionPanel>().Confirm)))
        {
            Begin = With(ReadyToPromote),
        },
        new("hero-promotion-tiers", ExplainPromotion),
        new("hero-promotion-needs", ExplainPromotion + (player => player.Tap(player.Find<PromotionInfoPanel>().Steps[2]))),
        new("hero-properties", OnTab(1)),
        new("hero-properties-reset", OnTab(1) + (player => player.Tap(List.Properties.Reset))),
        new("hero-presets", OnTab(2)) { Begin = With(saved => saved.SetPlayerInt(GameValues.PLAYER_PRESET_SELECT, 1)) },
        new("hero-preset-name", OnTab(2) + (player => player.Tap(player.Find<PresetRow>().Save))),
        new("hero-account-status", player => player.Tap(MainScene.instance.Screen.TopBar.Profile)),
    ];

    private static HeroListPanel List => MainScene.instance.Screen.HeroList;

    private static HeroDetailPanel Detail => List.Detail;

    private static Action<Player> AskToPromote => OnHero(Promotable, () => Detail.Stage.GradeUp);

    private static Action<Player> ExplainPromotion => OnHero(Novice, () => Detail.Stats.ExplainPromotion);

    private static void OpenList(Player player) => player.Tap(MainScene.instance.Screen.Menu.Buttons[0]);

    private static Action<Player> OnTab(int tab) => player =>
    {
        OpenList(player);
        player.Tap(List.Tabs[tab]);
    };

    private static Action<Player> OnHero(int heroNo, params Func<Engine.Widget>[] taps) => player =>
    {
        OpenList(player);
        player.Tap(player.Find<HeroCard>(card => card.HeroNo == heroNo));
        foreach (var target in taps)
            player.Tap(target());
    };

    private static Func<PlayerSetup, Player> With(Action<DataService> prepare) => setup => Player.Grown(setup with { Prepare = prepare });

    private static void HoldOnlyCards(DataService saved) =>
        Change(saved, Unowned, hero => (hero.Own, hero.HeroLevel, hero.ExLevel, hero.ExPoint) = (0, 0, 0, 12));

    private static void ReadyToPromote(DataService saved) => Change(saved, Promotable, hero => (hero.ExLevel, hero.ExPoint) = (11, 1_200));

    private static void Change(DataService saved, int heroNo, Action<HeroesData> change)
    {
        var hero = saved.GetHeroesData().Single(row => row.HeroNo == heroNo);
        change(hero);
        saved.Update(hero);
    }
}
