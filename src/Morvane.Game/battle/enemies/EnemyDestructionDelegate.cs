namespace Morvane.Game;

/// <summary>Tells those who watch an enemy, and then the stage, that it is gone, for whatever reason.</summary>
public class EnemyDestructionDelegate(Enemy enemy) : Component
{
    public delegate void EnemyDelegate(Enemy enemy);

    public event EnemyDelegate? enemyDelegate;

    protected virtual void Report(MainSpawnManager stage, MoveEnemy mover) => stage.updateStageProgress(mover.mNo);

    protected override void OnDestroy()
    {
        enemyDelegate?.Invoke(enemy);
        if (Find<MainSpawnManager>() is { } stage)
            Report(stage, enemy.Mover);
    }
}

/// <summary>The reporter of a gem, which counts for its lane.</summary>
public sealed class EnemyDestructionDelegateEx(Enemy enemy) : EnemyDestructionDelegate(enemy)
{
    protected override void Report(MainSpawnManager stage, MoveEnemy mover) => stage.updateGemStageProgress(mover.mType);
}
