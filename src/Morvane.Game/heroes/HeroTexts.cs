using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Texts that several hero panels word alike.</summary>
public static class HeroTexts
{
    /// <summary>A level that is stored counting from 0.</summary>
    public static string Level(long stored) => $"Lv.{stored + 1}";

    public static string Percent(double percent) => $"{FormatFloat1(percent)}%";

    public static string SkillEffect(SkillInfo skill, int level) =>
        Texts.Format("SkillContents", skill.EnemyCount, FormatFloat(skill.DamageFactor(level)), skill.HitCount());
}
