/*
 * Runs a placed hero's attack in two steps, both driven by OnUpdate. First it aims at an enemy in
 * range, which sets the animator's mode and so starts the figure's motion; once the wind-up has
 * passed, it lets the shot go. mTarget and mIsBulletShoot carry the attack from one step to the
 * other. Skills share the loop and are asked before attacks.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A placed wizard, and the base of every placed hero: it picks targets in range, attacks, and casts when it may.</summary>
public partial class MagicianController : Component
{
    private double lastShotTime;
    private double mBulletStart;
    private bool mIsBulletShoot;
    private Enemy? mTarget;

    public MagicianController(HeroesData hero, HeroInfo info, HeroFigure figure, CircleTrigger range)
    {
        (mHeroesData, mHeroInfo, mHero) = (hero, info, figure);
        enemiesInRange = new EnemiesInRange(range);
        mHeroAnimator = new Animator(AnimationClip.Rest(), ClipOf(STATE_ATTACK, PlayAttack), ClipOf(STATE_SKILL, figure.PlayCast));
    }

    public HeroesData mHeroesData { get; set; }
    public HeroInfo mHeroInfo { get; }
    public HeroFigure mHero { get; }
    public Animator mHeroAnimator { get; }
    public EnemiesInRange enemiesInRange { get; }

    /// <summary>0 while eco mode is on.</summary>
    public int mIsEcoMode { get; private set; } = 1;

    /// <summary>A SETTING_ value.</summary>
    public int mIsEffectSound { get; private set; }

    protected virtual bool IsArcher => false;

    private int Mode
    {
        get => mHeroAnimator.GetInteger(AnimatorParameters.Mode);
        set => mHeroAnimator.SetInteger(AnimatorParameters.Mode, value);
    }

    public void updateEcoMode(int mode) => mIsEcoMode = mode;

    public void updateEffectSound(int mode) => mIsEffectSound = mode;

    public Enemy? getSelectedTarget() => enemiesInRange.Choose(MainSpawnManager.instance.mSelectedTarget);

    protected override void OnStart()
    {
        mIsEcoMode = SettingsManager.instance.mIsEcoMode;
        mIsEffectSound = SettingsManager.instance.mIsEffectSound;
        // Both timers count from now, so a fresh hero waits a full mFireRate before its first
        // attack.
        lastShotTime = lastSkillTime = Time.Now;
        setSkillData();
        updateHeroStats();
    }

    protected override void OnUpdate()
    {
        var now = Time.Now;
        // A mode lasts one update: the next puts it back to idle and starts nothing new, even if
        // an attack is due.
        if (Mode != STATE_IDLE)
            Mode = STATE_IDLE;
        else if (IsSkillDue(now))
            TryCast(now);
        else if (now - lastShotTime >= mFireRate)
            TryAttack(now);

        // Tested after an attack may have begun, so with an interval of 0 the shot leaves in the
        // same update. If a skill is ready too, it waits for the next one.
        if (mIsBulletShoot && now - mBulletStart >= mBulletInterval)
            Shoot();
        else if (mIsSkillShoot && now - mSkillStart > CastSeconds)
            SkillShoot();
    }

    // The figure times its own motions, so the animator only has to set them off.
    private static AnimationClip ClipOf(int mode, Action started) =>
        new($"Mode{mode}", 0) { When = (AnimatorParameters.Mode, mode), Started = started };

    /// <summary>
    /// At a haste of 1 the speed is 1.1 and the wind-up 0.2 seconds, so 0.22 seconds of the clip
    /// pass before the shot, which is just HeroClips.ShotAt.
    /// </summary>
    private void PlayAttack() => mHero.PlayAttack(mHeroAnimator.GetFloat(AnimatorParameters.AttackSpeed), mBulletInterval);

    private void TryAttack(double now)
    {
        // Without a target lastShotTime stays as it was, so the hero soon tries again.
        if (!TakeAim(STATE_ATTACK))
            return;
        lastShotTime = mBulletStart = now;
        mIsBulletShoot = true;
    }

    private bool TakeAim(int mode)
    {
        if (enemiesInRange.Count == 0 || getSelectedTarget() is not { } target)
            return false;
        (mTarget, Mode) = (target, mode);
        Face(target);
        return true;
    }

    private void Face(Enemy target) => Node.Scale = new Vector2(Node.WorldPosition.X > target.Position.X ? -1 : 1, 1);

    private void Shoot()
    {
        // The enemy aimed at may be gone by now; another in range then takes the shot. With none
        // left the shot is lost, though its wait has been spent.
        var target = mTarget.Exists() ? mTarget : getSelectedTarget();
        (mIsBulletShoot, mTarget) = (false, null);
        if (target is null)
            return;
        // Turns before Fire reads the muzzle, because mirroring the node moves the weapon's tip.
        Face(target);
        var bullet = BulletBehavior.Fire(mHeroInfo.Attr, IsArcher, Node.WorldPosition, mHero.Muzzle, target);
        bullet.isCritical = getCritical();
        bullet.setDamage(mDamage * Criticals.Factor(bullet.isCritical, mCriticalDamage));
        if (mIsEcoMode != 0)
            BattleDisplay.PlayAttackSound(IsArcher ? "Battle/Shot_Bow" : "Battle/Shot_Wand");
    }
}
