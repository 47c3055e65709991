/*
 * Reads two figures of basic stages, the enemy count and the recorded clear time, from which the
 * offline pay is worked out.
 */
namespace Morvane.Game;

public sealed partial class MainSpawnManager
{
    public void onOpenStageListPanel() { }
    public void openBossStagePanel() { }
    public void closeBossStagePanel() { }
    public void onClickDungeonStage(int category, int stageNo) { }
    /// <summary>
    /// Counts of "5,10,5" add up to 20.
    /// </summary>
    public int getBasicEnemiesCount(int stageNo) => DBManager.instance.BasicStageInfoList[stageNo].CountPerCycle.Split(',').Sum(int.Parse);
    public int getMaxStageClearTime() => DataService.Player.GetStageDataByNo(GameValues.BASIC_STAGE_CATEGORY)?.ClearTime ?? 0;
}
