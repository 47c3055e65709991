namespace Morvane.Game;

/// <summary>Deals a skill's damage to one enemy: at once, or as a series of equal hits.</summary>
public sealed class SkillDamageData(SkillEffect effect) : Component
{
    /// <summary>The first hit of a series comes this much sooner than its interval.</summary>
    private const double HeadStart = 0.6;

    private float mSkillInterval;
    private double mStartTime;
    private bool mIsShake;

    public Enemy? mTarget { get; private set; }

    /// <summary>Of each hit, with its critical factor.</summary>
    public double mDamage { get; private set; }

    public int isCritical { get; private set; }

    /// <summary>The hits still to come.</summary>
    public int mCount { get; private set; } = 1;

    public void setSkillData(float skInterval, double damage, int critical, Enemy target, int count, bool isShake)
    {
        mSkillInterval = skInterval;
        mDamage = damage;
        isCritical = critical;
        mTarget = target;
        mCount = count;
        mIsShake = isShake;
    }

    protected override void OnStart()
    {
        mStartTime = Time.Now - HeadStart;
        if (mSkillInterval == 0 && mTarget.Exists())
            attackSkill(mTarget);
    }

    protected override void OnUpdate()
    {
        if (mCount <= 0 || !mTarget.Exists())
        {
            Enabled = false;
            effect.End();
        }
        else if (Time.Now - mStartTime > mSkillInterval)
        {
            attackSkill(mTarget);
        }
    }

    private void attackSkill(Enemy target)
    {
        mCount--;
        mStartTime = Time.Now;
        if (mIsShake)
            CameraShake.instance.Shake();
        effect.Strike(target);
        target.TakeHit(mDamage, isCritical);
    }
}
