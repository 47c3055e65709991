namespace Morvane.Game;

/// <summary>How hard a skill hits: the same figures for the battle and for the texts that promise them.</summary>
public static class SkillStrength
{
    /// <summary>The factor on the hero's attack.</summary>
    public static float DamageFactor(this SkillInfo skill, int level) => skill.DamagePlus + skill.LevInterval * level;

    public static int HitCount(this SkillInfo skill) => skill.SkillInterval == 0 ? 1 : (int)(skill.SkillDuration / skill.SkillInterval);
}
