namespace Morvane.Game;

/// <summary>The enemies inside a trigger, in the order in which they came.</summary>
public sealed class EnemiesInRange
{
    private readonly List<Enemy> mEnemies = [];

    public EnemiesInRange(CircleTrigger range)
    {
        range.Entered += Enter;
        range.Exited += Leave;
    }

    public IEnumerable<Enemy> Living => mEnemies.Where(enemy => enemy.IsAlive);

    /// <summary>Those killed earlier in this step still count.</summary>
    public int Count => mEnemies.Count;

    /// <summary>The preferred enemy if it is in range, else the one that was made first.</summary>
    public Enemy? Choose(Enemy? preferred)
    {
        Enemy? oldest = null;
        foreach (var enemy in mEnemies)
        {
            if (!enemy.IsAlive)
                continue;
            if (enemy == preferred)
                return enemy;
            if (oldest is null || enemy.Mover.mNo < oldest.Mover.mNo)
                oldest = enemy;
        }
        return oldest;
    }

    private void Enter(Node node)
    {
        if (node is not Enemy enemy)
            return;
        mEnemies.Add(enemy);
        enemy.Reporter.enemyDelegate += OnEnemyDestroy;
    }

    private void Leave(Node node)
    {
        if (node is Enemy enemy && mEnemies.Remove(enemy))
            enemy.Reporter.enemyDelegate -= OnEnemyDestroy;
    }

    private void OnEnemyDestroy(Enemy enemy) => mEnemies.Remove(enemy);
}
