/*
 * Flies one shot from its muzzle to a moving enemy and deals its damage on arrival. Fire spawns
 * the node at the muzzle and attaches the behaviour; damage and isCritical can still be set
 * afterwards, as Hit reads them only on impact. OnStart fixes the flight time from the distance at
 * launch, OnUpdate moves the shot along the line to the target's present place, and Hit deals the
 * damage, shows the effects and removes the node.
 */
namespace Morvane.Game;

/// <summary>A shot in flight. It bends to follow its target, arrives on time and never misses; without a target it is gone.</summary>
public sealed class BulletBehavior(ShotLook look, Vector2 startPosition, Enemy mTarget) : Component
{
    private const float BoltSpeed = 3;
    private const float ArrowSpeed = 4;
    private const float LaunchHeight = 0.1f;
    private const float HitDistance = 0.02f;

    private Vector2 mMuzzle;
    private double startTime;
    private float mTotalTimeForPath;
    private bool mShowsHit;

    /// <summary>World units per second.</summary>
    public float speed { get; init; } = 10;

    /// <summary>The shooter's attribute.</summary>
    public int type { get; init; }

    /// <summary>Before the attribute factor.</summary>
    public double mDamage { get; private set; } = 1;

    /// <summary>A CRITICAL_ATTACK_ value.</summary>
    public int isCritical { get; set; }

    /// <param name="muzzle">Where the shot is seen to leave; its flight is timed from the shooter, whatever the pose.</param>
    public static BulletBehavior Fire(int attribute, bool isArrow, Vector2 shooter, Vector2 muzzle, Enemy target)
    {
        var look = ShotLook.Of(attribute, isArrow);
        var projectile = Runtime.Current.Spawn(Effects.Create(look.Flight, muzzle, FieldLayers.Shots));
        return projectile.AddComponent(new BulletBehavior(look, shooter + new Vector2(0, LaunchHeight), target)
        {
            type = attribute,
            speed = isArrow ? ArrowSpeed : BoltSpeed,
        });
    }

    public void setDamage(double damage) => mDamage = damage;

    public double getDamageByType(int eType) => AttributeFactors.Shots.Apply(mDamage, type, eType);

    protected override void OnStart()
    {
        (mMuzzle, startTime) = (Node.Position, Time.Now);
        // An arrow fired from 2 units away at speed 4 takes 0.5 seconds, and that time stays fixed
        // however the target moves.
        mTotalTimeForPath = Vector2.Distance(startPosition, mTarget.Position) / speed;
        // Read once at launch, so switching eco mode during the flight does not change this shot.
        mShowsHit = !BattleDisplay.IsEcoMode;
        Fly(0);
    }

    protected override void OnUpdate()
    {
        if (!mTarget.IsAlive)
        {
            Node.Destroy();
            return;
        }
        // A flight time of zero cannot be divided by, so progress goes straight to 1, which is the
        // target's place.
        Fly(mTotalTimeForPath > 0 ? Ease.Linear((float)(Time.Now - startTime) / mTotalTimeForPath) : 1);
        if (Vector2.LessThanAll(Vector2.Abs(Node.Position - mTarget.Position), new Vector2(HitDistance)))
            Hit();
    }

    private void Fly(float progress)
    {
        // The line is taken afresh from the muzzle each time, so at progress 0.5 the shot is
        // halfway to where the target is now, which bends its course.
        var path = mTarget.Position - mMuzzle;
        Node.Position = mMuzzle + path * progress;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(path.Y, path.X));
    }

    private void Hit()
    {
        mTarget.TakeHit(getDamageByType(mTarget.Mover.mType), isCritical);
        if (mShowsHit)
        {
            Runtime.Spawn(Effects.Create(isCritical > 0 ? look.CriticalHit : look.Hit, mTarget.Position))
                .Carrying(new EffectBehavior(look.HitSound) { mTarget = mTarget }, new EffectAutoDestroy());
            Effects.Play(look.Debris, mTarget.Position);
        }
        Node.Destroy();
    }
}
