namespace Morvane.Game;

/// <summary>What the next level-up of a skill would be.</summary>
public enum SkillGrowth
{
    LevelUp,

    /// <summary>None: it stands at the top of its hero's last skill.</summary>
    TopLevel,

    /// <summary>It becomes the hero's skill of the next promotion, at level 0.</summary>
    Promotion,
}
