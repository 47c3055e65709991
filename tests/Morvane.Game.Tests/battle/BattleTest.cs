/*
 * Gives battle tests a running game and the means to steer it: waiting for a stage step, killing
 * enemies one by one, reading the save, and checking the return to the basic stage. Stage and
 * account are reached through static members, so the player must exist before a test touches them.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>A grown account whose heroes stay off the field unless a test places one, so that every kill is the test's.</summary>
public abstract class BattleTest : IDisposable
{
    protected Player Player { get; } = Player.Grown(saved => saved.Rebuild<DeckData>(deck =>
    {
        // Writes -1, an empty slot, for each member of the team, so the list keeps its length but
        // places nobody.
        deck.HeroDeckList = string.Join(',', GrownAccount.Team.Select(_ => -1));
        return deck;
    }));

    protected static StagePlate Plate => Stage.Hud.Plate;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected StageData Saved(int category) => Assert.Single(Player.Saved.GetStageData(), row => row.TypeNo == category);

    protected void WaitForStep(int step) => Player.WaitUntil(() => Stage.mStageStep == step, seconds: 300);

    protected void KillUntilStep(int step) => Player.KillUntil(() => Stage.mStageStep == step);

    protected void Kill(int count)
    {
        for (var killed = 0; killed < count; killed++)
        {
            // Kills outright, whatever the health. The step afterwards lets the stage notice the
            // death before the next enemy is looked up.
            NextEnemy().Die();
            Player.Step();
        }
    }

    /// <summary>
    /// Waits if the field is empty, so it also serves to wait for a stage's first enemy. Until that
    /// enemy dies, further calls may return the same one.
    /// </summary>
    protected Enemy NextEnemy()
    {
        Player.WaitUntil(() => Player.Enemies().Count > 0);
        return Player.Enemies()[0];
    }

    /// <summary>An enemy that stands still outside any stage.</summary>
    protected Enemy Dummy(Vector2 position, int number = 0, int attribute = HERO_TYPE_FIRE)
    {
        var enemy = new Enemy(new EnemyTemplate("Enemy/Fire_0", attribute, Gait.Still)) { Position = position };
        // Enough health to survive the hits of a test.
        enemy.Health?.maxHealth = 1e12;
        enemy.Mover.mNo = number;
        return Player.Runtime.Spawn(enemy);
    }

    protected void AssertBasicStageResumes(int stageNo = GrownAccount.Stage)
    {
        Player.WaitUntil(() => Stage is { mStageCategory: BASIC_STAGE_CATEGORY, mStageStep: GAME_STEP_ENEMY }, seconds: 20);
        Assert.Equal(stageNo, Stage.mStageNo);
        Assert.Equal(0, Stage.mKilledEnemyCount);
    }
}
