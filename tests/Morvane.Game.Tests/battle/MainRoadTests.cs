/*
 * Follows an account along the basic stages: earning, repeating a stage, beating its boss, and
 * having saved progress repaired on opening. Each test makes its own Player and disposes of it,
 * since starting state, restarting and closing are part of what is tested.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class MainRoadTests
{
    [Fact]
    public void ANewHeroEarnsRepeatsTheStageAndOpensTheNextByBeatingItsBoss()
    {
        using var player = Player.New();
        var stage = MainSpawnManager.instance;
        player.WaitUntil(() => stage.mStageStep == GAME_STEP_FINISH, seconds: 180);
        Assert.True(MainGameManager.instance is { Coin: > 0, Level: > 0 });
        // Enemies come again at stage 0, which shows that finishing a stage repeats it until the
        // boss is beaten.
        player.WaitUntil(() => stage.mStageStep == GAME_STEP_ENEMY);
        Assert.Equal((BASIC_STAGE_CATEGORY, 0), (stage.mStageCategory, stage.mStageNo));

        stage.onClickBossStage();
        player.WaitUntil(() => stage.mStageCategory == BASIC_STAGE_CATEGORY, seconds: 90);
        player.Restart();
        // Read after the restart, so the opened stage must have been saved and not just held in
        // memory.
        Assert.Equal(1, Stage.mStageNo);
    }

    [Fact]
    public void ProgressBeyondTheChartIsBroughtBackAndMissingRowsAreMade()
    {
        // 9000 lies beyond the chart and -4 below it. The two rows come back as nine, the first
        // two at the chart's last index and the others at 0.
        using var player = Player.Grown(saved => saved.ReplaceTable(
            [new StageData { LastStageNo = 9000, MaxStageNo = 9000 }, new StageData { TypeNo = 2, MaxStageNo = -4 }]));
        var last = DBManager.instance.BasicStageInfoList.Count - 1;
        Assert.Equal(last, Stage.mStageNo);
        Assert.Equal([last, last, 0, 0, 0, 0, 0, 0, 0], player.Saved.GetStageData().Select(row => row.MaxStageNo));
    }

    [Fact]
    public void NeitherDrawingNorClosingTheGameChangesWhatAFightPays()
    {
        (long, int) Fight(bool draws)
        {
            using var player = Player.Grown();
            Stage.changeGameAutoBattle();
            for (var second = 0; second < 25; second++)
            {
                player.Wait(1);
                if (draws)
                    player.Runtime.Draw(new SkiaSharp.SKNoDrawCanvas(1, 1));
            }
            var stage = MainSpawnManager.instance;
            var result = (Account.Coin, stage.mKilledEnemyCount);
            player.Close();
            // Compares with the count taken before Close, so a kill credited during shutdown would
            // show up here.
            Assert.Equal(result.mKilledEnemyCount, stage.mKilledEnemyCount);
            return result;
        }

        // Equal results need both fights to run alike from Player.Grown on, so anything random
        // that drawing used up could make them differ.
        Assert.Equal(Fight(draws: false), Fight(draws: true));
    }
}
