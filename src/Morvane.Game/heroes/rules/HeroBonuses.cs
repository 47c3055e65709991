namespace Morvane.Game;

/// <summary>The percents that one stat of one hero gets from each source.</summary>
public readonly record struct HeroBonuses(
    float Weapon = 0, float Treasures = 0, float WeaponCollection = 0, float TreasureCollection = 0, float Property = 0, float Options = 0)
{
    /// <summary>What is the hero's own, as its stats page shows it: all but the account's property.</summary>
    public float WithoutProperty => Weapon + Treasures + WeaponCollection + TreasureCollection + Options;

    /// <summary>What the account status averages: all but the options.</summary>
    public float WithoutOptions => Treasures + Weapon + WeaponCollection + TreasureCollection + Property;
}
