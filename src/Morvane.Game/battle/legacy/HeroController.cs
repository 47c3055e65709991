/*
 * Shoots on a timer, through the animator. OnUpdate picks a target and fires the trigger; entering
 * the attack clip starts a wait of ReleaseSeconds, and the bullet leaves when it ends. The target
 * field carries the enemy across these steps.
 */
namespace Morvane.Game;

/// <summary>
/// A plain shooter without stats or skill: at a fixed rate it attacks whichever enemy entered its range first.
/// No placed hero carries it.
/// </summary>
public sealed class HeroController(HeroFigure mHero, CircleTrigger range) : Component
{
    private const string AttackClip = "Attack_5";
    private const float ReleaseSeconds = 0.3f;

    private readonly EnemiesInRange enemiesInRange = new(range);
    private double lastShotTime;
    private Enemy? target;

    /// <summary>Seconds between attacks.</summary>
    public float fireRate { get; init; } = 1;

    public Animator Animator { get; } = new(
        AnimationClip.Rest(), new AnimationClip(AttackClip, ReleaseSeconds) { Started = () => mHero.PlayAttack(1, ReleaseSeconds) });

    protected override void OnStart()
    {
        mHero.SetAttachment(HeroSlots.Weapon, HeroSkin.KnightWeapon);
        // Makes the first attack wait a full fireRate as well.
        lastShotTime = Time.Now;
        Node.AddComponent(Animator).StateEntered += OnAnimationStart;
    }

    protected override void OnUpdate()
    {
        if (Time.Now - lastShotTime <= fireRate || enemiesInRange.Count == 0)
            return;
        lastShotTime = Time.Now;
        // May be null although the count is not zero, if none in range is living; the clip is then
        // triggered without a shot, and the interval is spent all the same.
        target = enemiesInRange.Living.FirstOrDefault();
        Animator.SetTrigger(AttackClip);
    }

    private void OnAnimationStart(AnimationClip clip)
    {
        if (clip.Name.Contains("Attack") && target.Exists())
            Run(ExecuteAfterTime(ReleaseSeconds));
    }

    private IEnumerable<Wait> ExecuteAfterTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Checked again, as the enemy may have gone during the wait.
        if (target.Exists())
            Shoot(target);
        target = null;
    }

    private void Shoot(Enemy enemy) =>
        BulletBehavior.Fire(GameValues.HERO_TYPE_FIRE, isArrow: false, Node.WorldPosition, mHero.Muzzle, enemy);
}
