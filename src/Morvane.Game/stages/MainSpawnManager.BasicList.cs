using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The list from which the basic stage is chosen.
public sealed partial class MainSpawnManager
{
    public void onOpenStageListPanel()
    {
        HeadStageList(BASIC_STAGE_CATEGORY);
        if (TakeUpWantedPage(openingStage: mStageNo))
            BuildPage(BASIC_STAGE_CATEGORY, mBasicStageInfo, AddBasicRow, onClickPrevBtn, onClickNextBtn);
        mStagePanel.Active = true;
    }

    public void onClickPrevBtn() => TurnPage(-1, mBasicStageInfo.Keys, onOpenStageListPanel);

    public void onClickNextBtn() => TurnPage(1, mBasicStageInfo.Keys, onOpenStageListPanel);

    /// <summary>The stage's place, from 1, among the basic stages of its type.</summary>
    public int getStageNameNo(int stageNo)
    {
        var sameType = DBManager.instance.GetBasicStageInfoByStageType(mBasicStageInfo[stageNo].StageType);
        return sameType.Keys.TakeWhile(no => no != stageNo).Count() + 1;
    }

    /// <summary>The enemies of one run, without the bonus enemy that ends it.</summary>
    public int getBasicEnemiesCount(int stageNo) => EnemyCountOf(mBasicStageInfo[stageNo]);

    /// <summary>The seconds that a run of the highest basic stage takes; 0 while none is recorded.</summary>
    public int getMaxStageClearTime() => BasicProgress.ClearTime;

    private static int EnemyCountOf(IStageInfo stage) => ListText.Ints(stage.CountPerCycle).Sum();

    private void AddBasicRow(BasicStageInfo stage)
    {
        var row = mStagePanel.Rows.Add(new BasicStageRow());
        row.Show(stage, isLocked: stage.StageNo > BasicProgress.MaxStageNo, isRunning: stage.StageNo == mStageNo);
        row.Detail.OnClick(() => onOpenStageInfoDetail(stage.StageNo));
        row.Enter.OnClick(() =>
        {
            onClickBasicStage(stage.StageNo);
            onCloseStageListPanel();
        });
    }
}
