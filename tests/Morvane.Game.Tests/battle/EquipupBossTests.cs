/*
 * Fights the boss of EQUIPUP_STAGE_CATEGORY and checks how damage becomes score, reward, stones,
 * best score and weekly rank. The constructor enters the stage and keeps the boss's health bar, on
 * which the tests land damage measured in bars. Game time moves through Player, so a wait for a
 * phase or stage step has to come before the assertions that rely on it.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class EquipupBossTests : BattleTest
{
    private readonly BossHealthBar mBoss;

    public EquipupBossTests()
    {
        Player.EnterStage(EQUIPUP_STAGE_CATEGORY, 0);
        mBoss = Assert.IsType<BossHealthBar>(NextEnemy().Health);
    }

    [Fact]
    public void OneHitCanBreakSeveralBarsEachOfWhichRestartsTheClockAndRaisesTheCrowd()
    {
        Player.Wait(5);
        // Two whole bars and 0.55 of the third score 2.55, and the reward counts tenths rounded
        // down: 25.
        mBoss.attackDamage(Bar(0) + Bar(1) + Bar(2) * 0.55);
        Assert.Equal((25, "Lv. 3", 20.0, 16), (Stage.mEquipupReward, Plate.RemainBar.Label.Text, Stage.mTimeShow, Stage.mEquipupEnemyNo));

        Player.Wait(1);
        var experience = Account.Expoint;
        Player.Enemies()[^1].Die();
        Player.Step();
        Assert.Equal((long)((Stage.ExpBonus / 100 + 1) * 16 * 50), Account.Expoint - experience);
    }

    [Fact]
    public void TheBossIsByTurnsInvincibleAndHealedAndTheShownScoreNeverFalls()
    {
        Player.WaitUntil(() => mBoss.Phase == BossFunction.BOSS_FUNCTION_MUJUK);
        mBoss.attackDamage(Bar(0));
        Assert.Equal(0, mBoss.mScore);

        Player.WaitUntil(() => mBoss.Phase == BossFunction.Walking);
        mBoss.attackDamage(Bar(0));
        Player.WaitUntil(() => mBoss.Phase == BossFunction.BOSS_FUNCTION_REVIVE);
        // Brings the score to 1.65 and the reward to 16. The healing undoes the 0.65, so the next
        // 0.25 gives 1.25 while the reward stays at 16 until 1.75 lifts it to 17.
        mBoss.attackDamage(Bar(1) * 0.65);
        Player.WaitUntil(() => mBoss.Phase == BossFunction.Walking);
        mBoss.attackDamage(Bar(1) * 0.25);
        Assert.Equal((1.25, 16), (Math.Round(mBoss.mScore, 6), Stage.mEquipupReward));
        mBoss.attackDamage(Bar(1) * 0.5);
        Assert.Equal(17, Stage.mEquipupReward);
    }

    [Theory]
    [InlineData(null, 15)]
    [InlineData("-", 15)]
    [InlineData("400", 400)]
    public void TheScoreIsPaidInStonesAndKeptIfItIsTheWeeksBest(string? rankedScore, long best)
    {
        mBoss.attackDamage(Bar(0) + Bar(1) * 0.55);
        WaitForStep(GAME_STEP_REWARD);
        // Set between the reward and done steps, because the payout compares with it: null and "-"
        // count as no score, while 400 outranks the 15 earned here.
        PermManager.instance.myWeekRankData.score = rankedScore;
        var stones = Held(ITEM_EQUIPUP_STONE);
        WaitForStep(GAME_STEP_DONE);
        Assert.Equal((stones + 15, best), (Held(ITEM_EQUIPUP_STONE), Saved(EQUIPUP_STAGE_CATEGORY).BestScore));
        AssertBasicStageResumes();
    }

    /// <summary>
    /// The fight scores 15, which beats 14 but only equals 15, and a tie is not sent.
    /// </summary>
    [Theory]
    [InlineData(14, "15")]
    [InlineData(15, "-")]
    public void OnlyAScoreThatBeatsTheWeeksBestReachesTheWeeklyRank(long bestSoFar, string ranked)
    {
        Player.Wait(3);
        Stage.setBestScoreByCategory(EQUIPUP_STAGE_CATEGORY, bestSoFar);
        mBoss.attackDamage(Bar(0) + Bar(1) * 0.55);
        WaitForStep(GAME_STEP_DONE);
        Player.Wait(1);

        Player.Restart();
        Player.WaitUntil(() => PermManager.instance.myWeekRankData.score is not null);
        Assert.Equal(ranked, PermManager.instance.myWeekRankData.score);
    }

    /// <summary>
    /// Health of a bar by its zero-based index: bars 0, 1 and 2 use 9, 18 and 27 as the enemy
    /// number.
    /// </summary>
    private static double Bar(int index) => Stage.getEnemyHealth(9 * (index + 1), EQUIPUP_STAGE_CATEGORY, 0);
}
