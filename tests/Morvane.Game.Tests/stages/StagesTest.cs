using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>A grown account in front of the stage panels. The battle stands still until a test lets it go on.</summary>
public abstract class StagesTest : MainSceneTest
{
    protected static (int Category, int StageNo) Running => (Stage.mStageCategory, Stage.mStageNo);

    protected static (int Category, int StageNo) Home => (BASIC_STAGE_CATEGORY, GrownAccount.Stage);

    protected static int Keys(int category) => Dungeon.Of(category)?.Key?.Held ?? 0;

    protected static void HoldKeys(int category, int count) => Dungeon.Of(category)?.Key?.Spend(Keys(category) - count);

    protected void BeginWith(int category, Action<StageData> change) => Begin(saved => saved.ChangeStage(category, change));

    /// <summary>Lets the battle go on, until the stage that was asked for is built.</summary>
    protected void AwaitStage()
    {
        Stage.Enabled = true;
        Player.WaitUntil(() => Stage.mStageStep != GAME_STEP_FINISH);
    }

    /// <summary>Kills whatever comes until the dungeon pays.</summary>
    protected ClearRewardPanel FinishRun()
    {
        AwaitStage();
        Player.KillUntil(() => Stage.mClearRewardPanel is not null, seconds: 600);
        DismissLevelUps();
        return Player.Find<ClearRewardPanel>();
    }

    protected void DismissLevelUps() => Player.FindAll<LevelUpPanel>().ForEach(panel => panel.Destroy());

    protected List<string> RewardsShown() =>
        [.. Player.Find<ClearRewardPanel>().Descendants().OfType<RewardEntry>().Select(entry => entry.Amount.Text)];
}
