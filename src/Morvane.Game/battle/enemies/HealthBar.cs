namespace Morvane.Game;

/// <summary>An enemy's health. The enemy dies when it is used up.</summary>
public class HealthBar(Enemy enemy) : Component
{
    private bool mIsBoss;

    /// <summary>Setting it fills the bar.</summary>
    public double maxHealth
    {
        get;
        set => field = currentHealth = value;
    } = 100;

    public double currentHealth { get; protected set; } = 100;

    /// <summary>What the gauge over the enemy shows, from 0 to 1.</summary>
    public virtual float GaugeFill => (float)(currentHealth / maxHealth);

    public virtual Color GaugeColor => Color.Hex(0xff5560);

    protected Enemy Enemy => enemy;

    /// <summary>Makes the stage's own bar follow this one.</summary>
    public void setBossEnemy() => mIsBoss = true;

    public virtual void attackDamage(double damage)
    {
        currentHealth -= damage;
        if (mIsBoss)
            MainSpawnManager.instance.updateBossStageProgress(currentHealth / maxHealth);
        if (currentHealth <= 0)
            enemy.Die();
        else
            enemy.Body.HitFlash.Flash();
    }
}
