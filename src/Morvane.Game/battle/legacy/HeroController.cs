namespace Morvane.Game;

/// <summary>
/// A plain shooter without stats or skill: at a fixed rate it attacks whichever enemy entered its range first.
/// No placed hero carries it.
/// </summary>
public sealed class HeroController(Animator animator, CircleTrigger range) : Component
{
    public const string AttackClip = "Attack_5";

    private const double ReleaseSeconds = 0.3;

    private readonly EnemiesInRange enemiesInRange = new(range);
    private double lastShotTime;
    private Enemy? target;

    /// <summary>Seconds between attacks.</summary>
    public float fireRate { get; init; } = 1;

    protected override void OnStart()
    {
        lastShotTime = Time.Now;
        animator.StateEntered += clip =>
        {
            if (clip.Name.Contains("Attack") && target.Exists())
                After(ReleaseSeconds, Shoot);
        };
    }

    protected override void OnUpdate()
    {
        if (Time.Now - lastShotTime <= fireRate || enemiesInRange.Count == 0)
            return;
        (lastShotTime, target) = (Time.Now, enemiesInRange.Living.FirstOrDefault());
        animator.SetTrigger(AttackClip);
    }

    private void Shoot()
    {
        if (target.Exists())
            BulletBehavior.Fire(GameValues.HERO_TYPE_FIRE, isArrow: false, Node.WorldPosition, Node.WorldPosition, target);
        target = null;
    }
}
