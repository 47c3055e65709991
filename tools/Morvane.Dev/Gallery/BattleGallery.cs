using Morvane.Game;
using Morvane.Harness;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The field in every kind of stage, and the panels that come with a run.</summary>
internal sealed class BattleGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("battle-first", WatchFirstShot) { Begin = Player.New, Settle = 0.05 },
        new("battle-basic", player => FightUntilSkill(player, BASIC_STAGE_CATEGORY, GrownAccount.Stage + 40)) { Settle = 0.2 },
        new("battle-boss", player => FightUntilSkill(player, BOSS_STAGE_CATEGORY, GrownAccount.Stage + 120)) { Settle = 0.2 },
        Dungeon("adventure", ADVENTURE_STAGE_CATEGORY, stageNo: 30),
        Dungeon("promotion", PROMOTION_STAGE_CATEGORY, stageNo: 5),
        Dungeon("infinite", INFINITE_STAGE_CATEGORY, stageNo: 20),
        Dungeon("growth", GROWTH_STAGE_CATEGORY, stageNo: 150),
        Dungeon("gemstone", GEMSTONE_STAGE_CATEGORY, stageNo: 0),
        Dungeon("gold", GOLD_STAGE_CATEGORY, stageNo: 20),
        Dungeon("equipup", EQUIPUP_STAGE_CATEGORY, stageNo: 0, seconds: 15.5),
        new("battle-curtain", _ => Stage.onClickBasicStage()) { Settle = 1.2 },
        new("battle-banner", player => player.EnterStage(BASIC_STAGE_CATEGORY, 7)) { Settle = 0.8 },
        new("battle-boss-appearance", player => player.EnterStage(BOSS_STAGE_CATEGORY, GrownAccount.Stage)) { Settle = 0.9 },
        new("battle-quick-boss", _ => Stage.openFastBossPanel()),
        new("battle-defeat", Lose),
        new("battle-clear-reward", ClearAdventure),
        new("battle-range", ShowRangeAndTarget),
        new("battle-support", player => player.Tap(HelpSkillManager.instance.Button)),
        new("battle-support-dropped", DropSupportSkill) { Settle = 0.9 },
        new("battle-hot-time", ShowHotTime),
    ];

    private static MainSpawnManager Stage => MainSpawnManager.instance;

    private static Shot Dungeon(string name, int category, int stageNo, double seconds = 12) => new($"battle-{name}", player =>
    {
        player.Tap(Stage.Hud.AutoButton);
        player.EnterStage(category, stageNo);
        player.Wait(seconds);
    });

    private static void WatchFirstShot(Player player)
    {
        player.Tap(player.Find<DailyLoginPanel>().Receive);
        player.Restart();
        player.WaitUntil(() => Stage.mKilledEnemyCount > 2 && player.Sees<BulletBehavior>());
    }

    private static void FightUntilSkill(Player player, int category, int stageNo)
    {
        player.Tap(Stage.Hud.AutoButton);
        player.Tap(Stage.Hud.SpeedButton);
        player.EnterStage(category, stageNo);
        player.WaitUntil(player.Sees<SkillEffect>);
    }

    private static void Lose(Player player)
    {
        player.EnterStage(BOSS_STAGE_CATEGORY, 600);
        player.WaitUntil(() => Stage.mClearFailPanel is not null, seconds: 120);
    }

    private static void ClearAdventure(Player player)
    {
        player.EnterStage(ADVENTURE_STAGE_CATEGORY, 3);
        Stage.mIsDungeonContinue = true;
        player.KillUntil(() => Stage.mClearRewardPanel is not null);
    }

    private static void ShowRangeAndTarget(Player player)
    {
        GatherCrowd(player);
        player.TapWorld(HeroesManager.instance.mPlaceHeroObjList[0]);
        player.TapWorld(player.Enemies()[2]);
    }

    private static void DropSupportSkill(Player player)
    {
        GatherCrowd(player);
        player.Tap(HelpSkillManager.instance.Button);
        player.TapWorld(player.Enemies()[2]);
    }

    private static void GatherCrowd(Player player)
    {
        player.EnterStage(BASIC_STAGE_CATEGORY, 400);
        player.WaitUntil(() => player.Enemies().Count >= 7);
    }

    private static void ShowHotTime(Player player)
    {
        Stage.updateGamePlusPassive(2);
        player.Tap(Stage.Hud.HotTimeButton);
    }
}
