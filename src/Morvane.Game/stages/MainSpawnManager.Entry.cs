using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The gates of the dungeons, and what passing them costs.
public sealed partial class MainSpawnManager
{
    /// <summary>The promotion stage that only a hero on the brink of the last promotion may try.</summary>
    private const int FinalTrialStage = 5;

    private const int FinalTrialCardLevel = 17;

    /// <summary>Enters a dungeon: from its count panel, or straight after a clear when the player goes on to the next stage.</summary>
    public void onClickDungeonStage(int category, int stageNo) => EnterDungeon(category, stageNo);

    /// <summary>
    /// Enters a dungeon, with a click as the run begins: a refused entry says why without one. One press makes one click, so a
    /// press that has clicked already says so.
    /// </summary>
    private void EnterDungeon(int category, int stageNo, bool hasClicked = false)
    {
        // Unlike the other requests, this one reports a change under way to the debug log only.
        var isBlocked = IsLogging ? RefusesChange() : IsChangeBlocked;
        if (isBlocked || Dungeon.Of(category) is not { } dungeon || RefusesWhileClosed(category))
            return;

        if (Dungeon.Of(mSelectedDungeonCategory)?.Key is { } chosenKey)
            mSelectedDungeonCount = mDungeonCountPanel.Counter.LimitTo(chosenKey.Held);
        if (EntryRefusal(dungeon, stageNo) is { } refusal)
        {
            Toast.Show(Texts.Get(refusal));
            return;
        }

        if (category == GROWTH_STAGE_CATEGORY)
            onCloseGrowthStageListPanel();
        BeginDungeonRun(category, stageNo);
        MainGameManager.instance.allCloseListPanel(-1);

        // Hidden before the keys are spent, so that the count of the run stays in the field as it was entered.
        mDungeonCountPanel.Active = false;
        mPlayerDB.RunInTransaction(() =>
        {
            ReportEntry(dungeon);
            updateDungeonStageData(category);
        });
        onCloseStageListPanel();
        if (!hasClicked)
            Sfx.Click();
    }

    /// <summary>Spends the keys or entries of one run.</summary>
    public void updateDungeonStageData(int category)
    {
        if (Dungeon.Of(category) is not { Key: { } key } dungeon)
            return;

        if (key.Held >= 1)
            key.Spend(mSelectedDungeonCount);
        else
            Log.Info($"{dungeon.LogName} dungeon count error");
    }

    private static bool IsReadyForFinalTrial(HeroesData hero) =>
        hero.ExLevel > FinalTrialCardLevel || (hero.ExLevel == FinalTrialCardLevel && CardLevels.HasCardsForNext(hero));

    private static void ReportEntry(Dungeon dungeon)
    {
        if (dungeon.Mission is not var (entriesKey, goal))
            return;

        MainGameManager.instance.addPlayerDataInteger(entriesKey, 1);
        QuestManager.instance.updateDoingQuestPanel(goal);
    }

    /// <summary>The equip-up dungeon closes while its weekly ranking is settled, and whenever the operator says so.</summary>
    private bool RefusesWhileClosed(int category)
    {
        var isClosed = category == EQUIPUP_STAGE_CATEGORY
            && (!QuestManager.instance.isEnterEquipupDungeon() || mGameInfo.Int(GAMEINFO_EQUIPUP_ENTRANCE) == 1);
        if (isClosed)
            MainGameManager.instance.showPopupNotiPanel($"{Texts.Get("EquipupNoEnter0")}\n{Texts.Get("EquipupNoEnter1")}");
        return isClosed;
    }

    /// <summary>The language key of what keeps the player out, or null.</summary>
    private string? EntryRefusal(Dungeon dungeon, int stageNo)
    {
        if (dungeon.Key is not { } key)
            return stageNo > mStageDataList[dungeon.Category].LastStageNo ? dungeon.Refusal : null;
        if (key.Held < Math.Max(1, mSelectedDungeonCount))
            return dungeon.Refusal;

        var isFinalTrial = dungeon.Category == PROMOTION_STAGE_CATEGORY && stageNo == FinalTrialStage;
        if (isFinalTrial && !HeroesManager.instance.mHeroesDataList.Values.Any(IsReadyForFinalTrial))
            return "WarnningMsg_76";
        return mSelectedDungeonCount < 1 ? "WarnningMsg_75" : null;
    }
}
