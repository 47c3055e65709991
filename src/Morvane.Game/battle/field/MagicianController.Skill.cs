using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A hero's skill: its cool-down, its cast and its release.
public partial class MagicianController
{
    private const double CastSeconds = 1;

    private SkillLook? mSkillLook;
    private double lastSkillTime = Time.Now;
    private double mSkillStart;
    private bool mIsSkillShoot;
    private bool mHeroAutoSkill = true;
    private bool mPushHeroSkill;

    /// <summary>None for a hero without an active skill, who never casts.</summary>
    public SkillInfo? mSkillInfo { get; private set; }

    /// <summary>The factor on the hero's damage at the skill's level.</summary>
    public float mSkillOriginDamage { get; private set; } = 1;

    private double SecondsUntilSkill => mSkillFireRate - (Time.Now - lastSkillTime);

    public void setSkillData()
    {
        foreach (var owned in DataService.Player.GetSkillDataByHeroNo(mHeroesData.HeroNo))
        {
            if (DBManager.instance.SkillInfoList.GetValueOrDefault(owned.SkillNo) is not { SkillType: SKILL_TYPE_LETHAL } skill)
                continue;
            mSkillInfo = skill;
            mSkillOriginDamage = skill.DamageFactor(owned.SkillLevel);
            mSkillLook = SkillLook.Of(mHeroInfo, skill.Promotion);
            return;
        }
    }

    /// <summary>Above 1 while a cast lasts, and below 0 once the skill is ready.</summary>
    public float getRemainSkillFill() => (float)(SecondsUntilSkill / mSkillFireRate);

    public int getRemainSkillSecond() => (int)Math.Round(SecondsUntilSkill);

    public void setHeroAutoSkill(int auto) => mHeroAutoSkill = auto != 0;

    /// <summary>Asks for a cast at the next chance; ignored during the cool-down.</summary>
    public void runHeroSkill() => mPushHeroSkill |= SecondsUntilSkill < 0;

    /// <summary>Whether the effect on this enemy is drawn mirrored.</summary>
    protected virtual bool MirrorsSkillOn(Enemy enemy) => false;

    private bool IsSkillDue(double now) =>
        mSkillInfo is not null && now - lastSkillTime > mSkillFireRate && now - lastShotTime > mFireRate
        && (mPushHeroSkill || (mHeroAutoSkill && MainSpawnManager.instance.mGameAutoBattle));

    private void TryCast(double now)
    {
        mPushHeroSkill = false;
        if (mSkillInfo is null || !TakeAim(STATE_SKILL))
            return;
        lastSkillTime = lastShotTime = now + mSkillInfo.SkillDuration;
        (mSkillStart, mIsSkillShoot) = (now, true);
        if (mIsEcoMode == 0)
            return;
        Effects.Play(FieldEffects.MagicZone(mHeroInfo.Attr), Node.WorldPosition).Layer = FieldLayers.GroundEffects;
        Effects.Play(FieldEffects.Charge(mHeroInfo.Attr), Node.WorldPosition);
        PlaySkillSound("Battle/Zone");
    }

    private void SkillShoot()
    {
        mIsSkillShoot = false;
        if (mSkillInfo is not { } skill || mSkillLook is not { } look || SkillTargets(skill.EnemyCount) is not [var first, ..] targets)
            return;
        PlaySkillSound($"Battle/Skill_{mHeroInfo.Attr}_{skill.Promotion}");
        var hits = skill.HitCount();
        foreach (var enemy in targets)
        {
            var critical = getSkillCritical();
            var damage = getDamageByType(enemy.Mover.mType) * mSkillOriginDamage * Criticals.Factor(critical, mCriticalDamage);
            var effect = Runtime.Spawn(new SkillEffect(look, enemy, MirrorsSkillOn(enemy)));
            effect.Damage.setSkillData(skill.SkillInterval, damage, critical, enemy, hits, isShake: enemy == first);
        }
    }

    /// <summary>The oldest other enemies in range, then the main target; with none in range, the one that the cast was begun on.</summary>
    private List<Enemy> SkillTargets(int count)
    {
        if (getSelectedTarget() is not { } main)
            return mTarget.Exists() ? [mTarget] : [];
        return [.. enemiesInRange.Living.Where(enemy => enemy != main).OrderBy(enemy => enemy.Mover.mNo).Take(count - 1), main];
    }

    private void PlaySkillSound(string clip)
    {
        if (mIsEcoMode != 0 && mIsEffectSound == SETTING_ON)
            Audio.PlayOneShot(clip);
    }
}
