namespace Morvane.Game;

/// <summary>What an enemy is there for.</summary>
public enum EnemyRole
{
    Common,

    /// <summary>Stands in a lane of the gemstone dungeon.</summary>
    Gem,

    /// <summary>Ends a basic stage, and pays many times over.</summary>
    Bonus,

    /// <summary>Scenery that cannot be aimed at.</summary>
    Prop,

    /// <summary>The boss of the equip-up dungeon.</summary>
    Undying,
}

/// <summary>One kind of enemy.</summary>
/// <param name="Attribute">A HERO_TYPE_ value, or -1 for an enemy that takes double damage from everyone.</param>
public sealed record EnemyTemplate(string Sprite, int Attribute, Gait Gait, EnemyRole Role = EnemyRole.Common)
{
    public bool IsProminent => Role is EnemyRole.Undying or EnemyRole.Bonus;
}
