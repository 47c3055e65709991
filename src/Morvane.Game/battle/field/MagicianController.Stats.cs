using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A hero's growth, turned into battle numbers.
public partial class MagicianController
{
    /// <summary>Of one shot, before criticals and attributes.</summary>
    public double mDamage { get; private set; } = 1;

    /// <summary>Seconds between attacks.</summary>
    public float mFireRate { get; private set; } = 1;

    /// <summary>Seconds of wind-up before a shot leaves.</summary>
    public float mBulletInterval { get; private set; } = 0.3f;

    /// <summary>Per mille.</summary>
    public int mCriticalProb { get; private set; }

    /// <summary>Per mille.</summary>
    public int mSkillCriticalProb { get; private set; }

    /// <summary>Added to the factor of a critical shot or skill.</summary>
    public float mCriticalDamage { get; private set; }

    /// <summary>Seconds of cool-down.</summary>
    public float mSkillFireRate { get; private set; } = 1;

    public void updateHeroStats()
    {
        var heroNo = mHeroesData.HeroNo;
        var haste = StatBonus.Of(heroNo, STATS_FIRERATE).AddedTo(1);
        mDamage = HeroesManager.instance.getHeroBattleDamage(heroNo, false, EQUIP_OWN, EQUIP_OWN, EQUIP_OWN);
        mFireRate = mHeroInfo.FireRate / haste;
        mBulletInterval = Math.Max(0.3f - haste / 10, 0);
        mHeroAnimator.SetFloat(AnimatorParameters.AttackSpeed, 0.5f + 0.6f * haste);
        mCriticalProb = StatBonus.Of(heroNo, STATS_CRIPROB).PerMille;
        mSkillCriticalProb = StatBonus.Of(heroNo, STATS_SKILLCRIPROB).PerMille;
        mCriticalDamage = StatBonus.Of(heroNo, STATS_CRIDAMAGE).AddedTo(0);
        if (mSkillInfo is not null)
            mSkillFireRate = mSkillInfo.SkillRate / StatBonus.Of(heroNo, STATS_SKILLTIME).AddedTo(1);
    }

    public int getCritical() => Criticals.Roll(mCriticalProb, CRITICAL_ATTACK_1, CRITICAL_ATTACK_2);

    public int getSkillCritical() => Criticals.Roll(mSkillCriticalProb, CRITICAL_SKILL_1, CRITICAL_SKILL_2);

    /// <summary>What a skill starts from against an enemy of this attribute.</summary>
    public double getDamageByType(int eType) => AttributeFactors.Skills.Apply(mDamage, mHeroInfo.Attr, eType);
}
