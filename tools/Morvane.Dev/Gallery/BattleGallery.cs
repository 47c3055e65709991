/*
 * Lists the battle shots and holds the steps that bring a running game to each picture. A Shot
 * pairs a name with an action on a Player; GalleryCommand starts the player with Begin, runs the
 * action, waits for Settle and takes the picture. The steps mix taps with direct changes to the
 * game's state through Stage, Heroes and Account, and wait on conditions where the moment cannot
 * be timed. GatherCrowd and AfterBanner serve several shots, so a change there moves more than one
 * picture.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The field in every kind of stage, and the panels that come with a run.</summary>
internal sealed class BattleGallery : IGallery
{
    /// <summary>Low enough for one row of hero cards, which leaves the whole meadow in view.</summary>
    private const int MeadowLevel = 46;

    /// <summary>A wind stage with monsters of every attribute.</summary>
    private const int MeadowStage = 188;

    private const int KillMission = 33;
    /// <summary>
    /// AfterBanner waits this long before its step. The battle-banner shot settles for 0.8 seconds,
    /// well inside this time.
    /// </summary>
    private const double BannerSeconds = 2;

    public IEnumerable<Shot> Shots =>
    [
        new("battle-first", WatchFirstShot) { Begin = Player.New, Settle = 0.05 },
        new("battle-basic", FightOnMeadow) { Begin = Shot.GrownWith(PrepareMeadow), Settle = 0.22 },
        new("battle-bonus", MeetBonusEnemy),
        new("battle-boss", FightBoss) { Settle = 0.2 },
        Dungeon("adventure", ADVENTURE_STAGE_CATEGORY, stageNo: 30),
        Dungeon("promotion", PROMOTION_STAGE_CATEGORY, stageNo: 5),
        Dungeon("infinite", INFINITE_STAGE_CATEGORY, stageNo: 20),
        Dungeon("growth", GROWTH_STAGE_CATEGORY, stageNo: 150),
        Dungeon("gemstone", GEMSTONE_STAGE_CATEGORY, stageNo: 0),
        Dungeon("gold", GOLD_STAGE_CATEGORY, stageNo: 20),
        Dungeon("equipup", EQUIPUP_STAGE_CATEGORY, stageNo: 0, seconds: 15.5),
        new("battle-curtain", player => AfterBanner(player, Stage.onClickBasicStage)) { Settle = 1.2 },
        new("battle-banner", player => player.EnterStage(BASIC_STAGE_CATEGORY, 7)) { Settle = 0.8 },
        new("battle-boss-appearance", player => player.EnterStage(BOSS_STAGE_CATEGORY, GrownAccount.Stage)) { Settle = 0.9 },
        new("battle-quick-boss", _ => Stage.openFastBossPanel()),
        new("battle-defeat", Lose),
        new("battle-clear-reward", ClearAdventure),
        new("battle-range", ShowRangeAndTarget),
        new("battle-support", player => AfterBanner(player, () => player.Tap(HelpSkillManager.instance.Button))),
        new("battle-support-dropped", DropSupportSkill) { Settle = 0.9 },
        new("battle-hot-time", player => AfterBanner(player, () => ShowHotTime(player))),
    ];

    /// <summary>
    /// Auto is tapped before the stage is entered, and the seconds are counted from the entry: 12
    /// unless the shot asks otherwise, as equipup does with 15.5. The shot's own Settle comes on
    /// top.
    /// </summary>
    private static Shot Dungeon(string name, int category, int stageNo, double seconds = 12) => new($"battle-{name}", player =>
    {
        player.Tap(Stage.Hud.AutoButton);
        player.EnterStage(category, stageNo);
        player.Wait(seconds);
    });

    private static void AfterBanner(Player player, Action step)
    {
        player.Wait(BannerSeconds);
        step();
    }

    private static void WatchFirstShot(Player player)
    {
        player.TakeDailyGift();
        player.Tap(player.Find<GuideTextBox>().Confirm);
        // Waits until at least three enemies are killed and a bullet is in sight; the short Settle
        // of 0.05 seconds leaves the bullet little time to vanish.
        player.WaitUntil(() => Stage.mKilledEnemyCount > 2 && player.Sees<BulletBehavior>());
    }

    /// <summary>
    /// Runs as part of Begin, so the level, mission and count are in the save before FightOnMeadow
    /// takes its first step.
    /// </summary>
    private static void PrepareMeadow(DataService saved)
    {
        saved.ChangePlayerLevel(MeadowLevel);
        saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, KillMission);
        saved.SetPlayerInt(PLAYER_ENEMY_COUNT, 80);
    }

    /// <summary>The stage is too hard for these heroes, so that monsters get all the way round; the rest of the damage is ours.</summary>
    private static void FightOnMeadow(Player player)
    {
        player.Tap(Stage.Hud.SpeedButton);
        player.EnterStage(BASIC_STAGE_CATEGORY, MeadowStage);
        // With a total of 40 this waits for enemy number 30, so that the field is well filled
        // before ThinOutAndWound takes its one look at it.
        player.WaitUntil(() => Stage.mEnemiesNo >= Stage.mTotalEnemyCount * 3 / 4);
        ThinOutAndWound(player.Enemies());
        // Five eighths of the total, so 500 when it is 800.
        Account.Expoint = Account.mNextTotalEx * 5 / 8;
        player.Wait(1.5);
        CastInTurn(player, leader: GrownAccount.Team[0], GrownAccount.Team[1], GrownAccount.Team[4]);
        player.WaitUntil(player.Sees<SkillEffect>);
    }

    /// <summary>The followers are still casting when the leader's skill strikes; everyone else keeps to plain attacks.</summary>
    private static void CastInTurn(Player player, int leader, params int[] followers)
    {
        // The choice is made before Auto is tapped below, so that the leader alone casts by
        // itself; the followers are made to cast by hand at the end.
        foreach (var placed in Heroes.mPlaceHeroObjList.Values)
            placed.Controller.setHeroAutoSkill(placed.HeroNo == leader ? 1 : 0);
        player.Tap(Stage.Hud.AutoButton);
        // While the leader is not on the field the left side is null, and null > 0 is false, so
        // the wait simply goes on.
        player.WaitUntil(() => Heroes.FindPlacedHero(leader)?.getRemainSkillFill() > 0);
        player.Wait(0.3);
        foreach (var follower in followers)
            Heroes.FindPlacedHero(follower)?.runHeroSkill();
    }

    private static void ThinOutAndWound(List<Enemy> enemies)
    {
        const float ElbowRoom = 0.27f;
        float[] wounds = [0.7f, 0.2f, 0.5f, 0, 0.35f];
        foreach (var (index, enemy) in enemies.Index())
        {
            // Looks only at enemies earlier in the list, so the first of a cluster lives and a
            // later one within 0.27 of it dies. The wounds go round by index: a surviving enemy 1
            // is dealt 20% of its current health, enemy 3 nothing, and enemy 5 again 70%.
            if (enemies.Take(index).Any(other => other.IsAlive && Vector2.Distance(other.Position, enemy.Position) < ElbowRoom))
                enemy.Die();
            else
                enemy.Health?.attackDamage(enemy.Health.currentHealth * wounds[index % wounds.Length]);
        }
    }

    private static void MeetBonusEnemy(Player player)
    {
        player.EnterStage(BASIC_STAGE_CATEGORY, GrownAccount.Stage + 83);
        player.KillUntil(() => Stage.mKilledEnemyCount == Stage.mTotalEnemyCount);
        // The pattern needs exactly one enemy, so an empty field or a second enemy keeps the wait
        // going until a lone one is at waypoint 1.
        player.WaitUntil(() => player.Enemies() is [{ Mover.currentWaypoint: 1 }]);
    }

    private static void FightBoss(Player player)
    {
        player.EnterStage(BOSS_STAGE_CATEGORY, GrownAccount.Stage + 10);
        player.WaitUntil(() => player.Enemies() is [{ Mover.currentWaypoint: 2 }]);
        player.Tap(Stage.Hud.AutoButton);
        player.WaitUntil(player.Sees<SkillEffect>);
    }

    private static void Lose(Player player)
    {
        player.EnterStage(BOSS_STAGE_CATEGORY, 600);
        // Nothing here taps Auto or forces a kill: the loss has to come by itself, so the wait is
        // given 120 seconds.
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
        player.TapWorld(Heroes.mPlaceHeroObjList[0]);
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
        // ShowRangeAndTarget and DropSupportSkill both tap Enemies()[2], which needs at least
        // three enemies; seven leaves room to spare.
        player.WaitUntil(() => player.Enemies().Count >= 7);
    }

    private static void ShowHotTime(Player player)
    {
        Stage.updateGamePlusPassive(2);
        player.Tap(Stage.Hud.HotTimeButton);
    }
}
