namespace Morvane.Game;

/// <summary>A hero's strength. Single precision, the order of the terms and both truncations are part of the game's balance.</summary>
public static class HeroFormulas
{
    private const float FactorPerCardLevel = 0.1f;

    public static float PromotionFactor(int promotion) => promotion switch
    {
        1 => 3,
        2 => 6,
        3 => 9,
        _ => 1,
    };

    /// <summary>The attack from level, promotion, card level and the account's attack property.</summary>
    public static long BaseAttack(HeroInfo info, HeroesData hero, float propertyPercent, int extraLevels = 0)
    {
        float levelled = info.Strike * (hero.HeroLevel + 1 + extraLevels);
        var factor = propertyPercent / 100 + (PromotionFactor(hero.Promotion) + hero.ExLevel * FactorPerCardLevel);
        return (long)(factor * levelled);
    }

    /// <summary>The base attack, which already holds the property, scaled by all other bonuses.</summary>
    public static long Attack(long baseAttack, StatBonus bonuses)
    {
        var percent = bonuses.Weapon + bonuses.WeaponCollection + bonuses.Treasures + bonuses.TreasureCollection + 100 + bonuses.Options;
        return (long)(percent * 0.01f * baseAttack);
    }

    public static float SecondsBetweenShots(float fireRate, StatBonus bonuses) => fireRate / (
        1 + bonuses.Treasures / 100 + bonuses.Weapon / 100 + bonuses.WeaponCollection / 100 + bonuses.TreasureCollection / 100
        + bonuses.Property / 100 + bonuses.Options / 100);
}
