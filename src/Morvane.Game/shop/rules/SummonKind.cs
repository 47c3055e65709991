using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>All that tells the five kinds of summon apart.</summary>
/// <param name="No">A SUMMON_ value.</param>
/// <param name="CardPrice">In crystals.</param>
/// <param name="RunStep">The step in which its cards are dealt.</param>
/// <param name="WaitStep">The step that follows its last card.</param>
/// <param name="ProbType">The table that shows its odds.</param>
/// <param name="AdsSlot">The advert offer that summons it.</param>
/// <param name="Tally">What its cards count towards.</param>
public sealed record SummonKind(int No, int CardPrice, int RunStep, int WaitStep, int ProbType, int AdsSlot, SummonTally Tally)
{
    public static SummonKind Wizard { get; } =
        new(SUMMON_HERO, 100, SHOP_STEP_HERO, SHOP_STEP_WAITING_HERO, PROB_TYPE_HERO, SUMMON_ADS_HERO, SummonTally.Heroes);

    public static SummonKind Treasure { get; } =
        new(SUMMON_TREASURE, 100, SHOP_STEP_TREASURE, SHOP_STEP_WAITING_TREASURE, PROB_TYPE_TREASURE, SUMMON_ADS_TREASURE,
            SummonTally.Treasures);

    public static SummonKind Wand { get; } =
        new(SUMMON_WEAPON, 300, SHOP_STEP_WEAPON, SHOP_STEP_WAITING_WEAPON, PROB_TYPE_WEAPON, SUMMON_ADS_WEAPON, SummonTally.Weapons);

    public static SummonKind Archer { get; } =
        new(SUMMON_ARCHER, 100, SHOP_STEP_ARCHER, SHOP_STEP_WAITING_ARCHER, PROB_TYPE_ARCHER, SUMMON_ADS_HERO, SummonTally.Heroes);

    public static SummonKind Bow { get; } =
        new(SUMMON_BOW, 300, SHOP_STEP_BOW, SHOP_STEP_WAITING_BOW, PROB_TYPE_BOW, SUMMON_ADS_WEAPON, SummonTally.Weapons);

    /// <summary>By their numbers.</summary>
    public static IReadOnlyList<SummonKind> All { get; } = [Wizard, Treasure, Wand, Archer, Bow];

    public bool IsHero => No is SUMMON_HERO or SUMMON_ARCHER;

    /// <summary>The smallest run after which the overlay offers to go on.</summary>
    public int CardsToOfferMore => No == SUMMON_TREASURE ? 10 : 11;

    public static SummonKind HeroesOf(int heroMode) => heroMode == HERO_MODE_ARCHER ? Archer : Wizard;

    public static SummonKind WeaponsOf(int weaponType) => weaponType == WEAPON_TYPE_BOW ? Bow : Wand;
}
