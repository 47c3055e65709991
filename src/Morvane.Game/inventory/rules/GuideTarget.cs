/*
 * Gives GuideScript the values for a cue's Pointer; a cue may also leave it null.
 */
namespace Morvane.Game;

/// <summary>What the tutorial can point at.</summary>
public enum GuideTarget
{
    MissionClaim,
    ShopMenu,
    HeroSummon,
    TreasureSummon,
    HeroMenu,
    HeroList,
    LevelUp,
    DeckMenu,
    DeckHeroes,
    DeckSlotChoices,
    DeckTiles,
    AutoBattle,
    Buffs,
    AutoEquip,
    Boss,
    Speed,
}
