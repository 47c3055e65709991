namespace Morvane.Game;

/// <summary>The six percentages that raise one stat of a hero.</summary>
public readonly record struct StatBonus(
    float Treasures, float TreasureCollection, float Weapon, float WeaponCollection, float Property, float Options)
{
    /// <summary>The sum as a chance in 1,000; each source is cut to a whole number on its own.</summary>
    public int PerMille =>
        (int)(10 * Treasures) + (int)(10 * TreasureCollection) + (int)(10 * Weapon) + (int)(10 * WeaponCollection)
        + (int)(10 * Property) + (int)(10 * Options);

    /// <summary>What is the hero's own, as its stats page shows it.</summary>
    public float WithoutProperty => Weapon + Treasures + WeaponCollection + TreasureCollection + Options;

    /// <summary>What the account status averages.</summary>
    public float WithoutOptions => Treasures + Weapon + WeaponCollection + TreasureCollection + Property;

    public static StatBonus Of(int heroNo, int stat)
    {
        var heroes = HeroesManager.instance;
        return new(
            heroes.getTreasureTypeValueByHero(heroNo, stat), TreasureManager.instance.getEquipLevStatsByType(stat),
            heroes.getWeaponTypeValueByHero(heroNo, stat), WeaponManager.instance.getEquipLevStatsByType(stat),
            heroes.getStatsValue(stat), heroes.getOptionValue(heroNo, stat));
    }

    /// <summary>Adds the percentages, as fractions, to <paramref name="start"/>.</summary>
    public float AddedTo(float start) =>
        start + Treasures / 100 + TreasureCollection / 100 + Weapon / 100 + WeaponCollection / 100 + Property / 100 + Options / 100;
}
