/*
 * Builds the stage named by mStageCategory and mStageNo, which must both be set before
 * updateStageUI runs. That method picks the deck, shows the header, lays out the waves in mPlan,
 * resets the counters and starts the music. It leaves the step at GAME_STEP_NEXTCYCLE, from which
 * OnUpdate waits out the first pause and releases the enemies. The properties at the top turn
 * category and number into a name, an attribute and a deck, worked out afresh on each read.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Building a stage: its deck, its header, its waves and its displays.
public sealed partial class MainSpawnManager
{
    private const int NoAttributeIcon = 6;
    private const int DungeonTypeIcon = 5;
    private const int SurvivalStageNo = 5;
    private const int InfiniteGroupSize = 4;

    /// <summary>The last promotion stage is won by keeping the crowd down, and gives each wave a clock of its own.</summary>
    private bool IsSurvival => mStageCategory == PROMOTION_STAGE_CATEGORY && mStageNo == SurvivalStageNo;

    /// <summary>
    /// Basic, boss, adventure and growth stages count from 0 but are shown from 1, so basic stage 0
    /// reads as 1; gold stages show their number as it is.
    /// </summary>
    private string StageName => mStageCategory switch
    {
        BASIC_STAGE_CATEGORY => $"{Texts.Get("Stage")}{mStageNo + 1}",
        BOSS_STAGE_CATEGORY => Texts.Compound($"{Texts.Get("Stage")}{mStageNo + 1}", Texts.Get("Boss")),
        ADVENTURE_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY => $"{RunningDungeonName} {mStageNo + 1}",
        PROMOTION_STAGE_CATEGORY => Texts.Get($"PromotionStageName{mStageCategory}_{mStageNo}"),
        GOLD_STAGE_CATEGORY => $"{RunningDungeonName} {mStageNo}",
        _ => RunningDungeonName,
    };

    private string RunningDungeonName => StageNames.OfCategory(mStageCategory);

    /// <summary>The attribute that the stage is themed on, if any.</summary>
    private int? StageAttribute => mStageCategory switch
    {
        BASIC_STAGE_CATEGORY => StageSprites.AttributeOf(mBasicStageInfo[mStageNo].StageType),
        BOSS_STAGE_CATEGORY => StageSprites.AttributeOf(mBossStageInfo[mStageNo].StageType),
        ADVENTURE_STAGE_CATEGORY => StageSprites.AttributeOf(mAdventureStageInfo[mStageNo].StageType),
        PROMOTION_STAGE_CATEGORY => ListText.Ints(mItemStageInfo[mStageNo].EnemyType)[0],
        _ => null,
    };

    /// <summary>
    /// A boss run with both continue flags set takes the deck listed for the stage's attribute.
    /// When the list has no entry for that attribute, the guard fails and the next arm gives the
    /// current deck. Dungeons use the deck number stored with their own progress.
    /// </summary>
    private int StageDeck => mStageCategory switch
    {
        BOSS_STAGE_CATEGORY when mIsContinueBoss && mIsContinueBossDeck && StageAttribute is int attribute
            && attribute < mBossContinueDeckList.Count => mBossContinueDeckList[attribute],
        BASIC_STAGE_CATEGORY or BOSS_STAGE_CATEGORY => DeckManager.CurrentDeck,
        _ => mStageDataList[mStageCategory].DeckNo,
    };

    private static void showBossLoadAnim() => MainScene.instance.Screen.FieldOverlay.Add(new BossLoadPanel());

    private void updateStageUI()
    {
        mStageStep = GAME_STEP_LOADING;
        DeckManager.instance.loadBattleHeroesList(StageDeck);
        ShowStageHeader();
        loadStageData();
        PlayStageMusic();
        HelpSkillManager.instance.resetUsedState(true);
    }

    private void ShowStageHeader()
    {
        var attribute = StageAttribute;
        // Matters only when the attribute is null: a themed stage passes its attribute for both
        // icons.
        var plainIcon = mStageCategory is INFINITE_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY ? HERO_TYPE_FIRE : NoAttributeIcon;
        Field.ShowGround(mStageCategory, attribute);
        Hud.Plate.ShowStage(StageName, attribute ?? DungeonTypeIcon, attribute ?? plainIcon);
        if (mStageCategory == BOSS_STAGE_CATEGORY)
            showBossLoadAnim();
        else
            Hud.Banner.Announce(StageName);
    }

    private void PlayStageMusic()
    {
        var settings = SettingsManager.instance;
        if (settings.mIsBackSound != SETTING_ON)
            return;
        var isBasic = mStageCategory == BASIC_STAGE_CATEGORY;
        // The other track is switched off before this stage's own is switched on, so that moving
        // between the basic stage and a dungeon does not leave both playing.
        settings.playBackground(isBasic ? BACKGROUND_DUNGEON : BACKGROUND_MAIN, SETTING_OFF);
        settings.playBackground(isBasic ? BACKGROUND_MAIN : BACKGROUND_DUNGEON, SETTING_ON);
    }

    private void loadStageData()
    {
        var chartRow = ChartRowOfStage();
        // The plan comes first, since the enemy total, a survival stage's time limit and the
        // infinite dungeon's attribute are all read from it.
        mPlan = chartRow is null ? StagePlan.ForEquipup(mBossStageInfo) : StagePlan.Of(chartRow);
        mRepeatEnemy = mStageCategory == INFINITE_STAGE_CATEGORY ? InfiniteGroupSize : 1;
        // With group counts of 3 and 2, an infinite stage totals 4 * (3 + 2) = 20 enemies;
        // elsewhere the total comes to 5.
        mTotalEnemyCount = mRepeatEnemy * mPlan.mCountPerCycle.Sum();
        mEnemiesNo = mKilledEnemyCount = mPerCycleIndex = mPerOneIndex = 0;
        (mStageStep, mUpdateNextCycleTime) = (GAME_STEP_NEXTCYCLE, Time.Now);
        Hud.Plate.ShowDisplaysOf(mStageCategory);
        if (mStageCategory == BASIC_STAGE_CATEGORY)
        {
            mBasicStageClearTime = Time.Now;
            Hud.Plate.KillBar.Show(0, "0%");
            return;
        }
        // The cast gives null for the equip-up dungeon, which has no row, and for a row without a
        // route; SetTimeLimit then falls back on its own constant.
        SetTimeLimit(chartRow as IRoutedStageInfo);
        ResetDungeonDisplays();
    }

    /// <summary>None for the equip-up dungeon, which has no chart of its own.</summary>
    private IStageInfo? ChartRowOfStage() => mStageCategory switch
    {
        BASIC_STAGE_CATEGORY => mBasicStageInfo[mStageNo],
        BOSS_STAGE_CATEGORY => mBossStageInfo[mStageNo],
        ADVENTURE_STAGE_CATEGORY => mAdventureStageInfo[mStageNo],
        PROMOTION_STAGE_CATEGORY => mItemStageInfo[mStageNo],
        INFINITE_STAGE_CATEGORY => mInfiniteStageInfo[mStageNo],
        GROWTH_STAGE_CATEGORY => mGrowthStageInfo[mStageNo],
        GEMSTONE_STAGE_CATEGORY => mGemstoneStageInfo[mStageNo],
        GOLD_STAGE_CATEGORY => mGoldStageInfo[mStageNo],
        _ => null,
    };

    private void ResetDungeonDisplays()
    {
        var plate = Hud.Plate;
        switch (mStageCategory)
        {
            // Only the survival stage lands here; the other promotion stages, like the adventure
            // ones, take the default and show the enemies left.
            case PROMOTION_STAGE_CATEGORY when IsSurvival:
                plate.Title.Text = $"{StageName} 1";
                ShowCrowd();
                break;
            case BOSS_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY:
                plate.RemainBar.Show(1, "100%");
                break;
            case INFINITE_STAGE_CATEGORY:
                plate.ShowAttribute(mPlan.mEnemyType[0]);
                ShowEnemiesLeft();
                break;
            case GEMSTONE_STAGE_CATEGORY:
                plate.RemainBar.Show(1, Texts.Get("Infinite"));
                break;
            case GOLD_STAGE_CATEGORY:
                plate.Title.Text = StageName;
                ShowLives();
                break;
            case EQUIPUP_STAGE_CATEGORY:
                plate.RemainBar.Show(1, "Lv. 1");
                break;
            default:
                ShowEnemiesLeft();
                break;
        }
    }
}
