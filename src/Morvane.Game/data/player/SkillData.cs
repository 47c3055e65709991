using SQLite;

namespace Morvane.Game;

/// <summary>A hero's skill and its level.</summary>
public sealed class SkillData
{
    [PrimaryKey]
    public int No { get; set; }

    public int SkillNo { get; set; }
    public int HeroNo { get; set; }
    public int SkillLevel { get; set; }
}
