/*
 * Numbers the shop's adverts, summons, odds tables, products and purchase limits. Several lists
 * name the same things, such as heroes, weapons and bows, but number them differently, so a value
 * from one list must be translated by name before it is used with another. The constants keep no
 * state themselves; the steps describe where a summon stands, and the counts and periods set its
 * limits.
 */
namespace Morvane.Game;

// The shop and its summons.
public static partial class GameValues
{
    // Advert periods, in seconds.
    public const int MAIN_ADS_PASSIVE_TIME = 3600;
    public const int SHOP_ADS_OTHERS_TIME = 3600;
    public const int SHOP_ADS_CRYSTAL_TIME = 3600;

    // Advert buffs.
    public const int ADS_PASSIVE_COIN = 0;
    public const int ADS_PASSIVE_EXPOINT = 1;
    public const int ADS_PASSIVE_STONE = 2;
    public const int ADS_PASSIVE_GEM = 3;
    /// <summary>
    /// The number of buffs, not a buff. Beware that 4 among the ADS_ID constants is a real purpose,
    /// ADS_ID_OFFLINE_PLUS.
    /// </summary>
    public const int ADS_PASSIVE_SIZE = 4;

    // What a watched advert pays for.
    public const int ADS_ID_PASSIVE_COIN = 0;
    /// <summary>
    /// The four buffs have the same numbers here as in ADS_PASSIVE, 0 to 3; the agreement ends
    /// there.
    /// </summary>
    public const int ADS_ID_PASSIVE_EXPOINT = 1;
    public const int ADS_ID_PASSIVE_STONE = 2;
    public const int ADS_ID_PASSIVE_GEM = 3;
    public const int ADS_ID_OFFLINE_PLUS = 4;
    public const int ADS_ID_SUMMON_HERO = 5;
    public const int ADS_ID_SUMMON_WEAPON = 6;
    public const int ADS_ID_SUMMON_TREASURE = 7;
    public const int ADS_ID_SUMMON_CRYTAL = 8;
    public const int ADS_ID_COIN_TIMER = 9;
    public const int ADS_ID_SUMMON_ARCHER = 10;
    public const int ADS_ID_SUMMON_BOW = 11;

    // Advert summons: their slots and daily counts.
    public const int SUMMON_ADS_HERO = 0;
    public const int SUMMON_ADS_TREASURE = 1;
    public const int SUMMON_ADS_CRYSTAL = 2;
    public const int SUMMON_ADS_WEAPON = 3;
    public const int SUMMON_ADS_MAX = 4;
    /// <summary>
    /// Archer and bow start again from 0 with a limit of their own, SUMMON_ADS_MAX2. Slot 0 is thus
    /// the hero or the archer, depending on the set.
    /// </summary>
    public const int SUMMON_ADS_ARCHER = 0;
    public const int SUMMON_ADS_BOW = 1;
    public const int SUMMON_ADS_MAX2 = 2;
    public const int SUMMON_ADS_KNIGHT = 2;
    public const int SUMMON_ADS_SWORD = 3;
    public const int SUMMON_ADS_HERO_COUNT = 3;
    public const int SUMMON_ADS_TREASURE_COUNT = 3;
    public const int SUMMON_ADS_CRYSTAL_COUNT = 3;
    public const int SUMMON_ADS_WEAPON_COUNT = 3;
    public const int SUMMON_ADS_ARCHER_COUNT = 3;
    public const int SUMMON_ADS_BOW_COUNT = 3;

    // Kinds of summon.
    public const int SUMMON_HERO = 0;
    public const int SUMMON_TREASURE = 1;
    /// <summary>
    /// Weapon is 2 here but slot 3 among the advert summons, where 2 is crystal.
    /// </summary>
    public const int SUMMON_WEAPON = 2;
    public const int SUMMON_ARCHER = 3;
    public const int SUMMON_BOW = 4;
    public const int SUMMON_KNIGHT = 5;
    public const int SUMMON_SWORD = 6;
    public const int SUMMON_RESOURCE_GOLD = 7;

    // Steps of a summon.
    public const int SHOP_STEP_READY = 0;
    public const int SHOP_STEP_WAITING_HERO = 1;
    public const int SHOP_STEP_WAITING_TREASURE = 2;
    public const int SHOP_STEP_WAITING_WEAPON = 3;
    public const int SHOP_STEP_HERO = 4;
    public const int SHOP_STEP_HERO_ITEM = 5;
    public const int SHOP_STEP_TREASURE = 6;
    public const int SHOP_STEP_TREASURE_ITEM = 7;
    public const int SHOP_STEP_WEAPON = 8;
    public const int SHOP_STEP_WEAPON_ITEM = 9;
    public const int SHOP_STEP_CRYSTAL = 10;
    /// <summary>
    /// Steps are labels, not a scale: waiting for an archer is 11, after the hero results at 4 and
    /// 5. Compare them for equality, not with less or greater.
    /// </summary>
    public const int SHOP_STEP_WAITING_ARCHER = 11;
    public const int SHOP_STEP_WAITING_BOW = 12;
    public const int SHOP_STEP_ARCHER = 13;
    public const int SHOP_STEP_BOW = 14;
    public const int SHOP_STEP_KNIGHT = 15;
    public const int SHOP_STEP_SWORD = 16;

    // What a hero draw gives.
    public const int PROB_CATEGORY_HEOR = 0;
    public const int PROB_CATEGORY_CARD = 1;

    // Odds tables.
    public const int PROB_TYPE_HERO = 0;
    public const int PROB_TYPE_TREASURE = 1;
    public const int PROB_TYPE_WEAPON = 2;
    public const int PROB_TYPE_PROOPTION = 3;
    public const int PROB_TYPE_ARCHER = 4;
    public const int PROB_TYPE_BOW = 5;
    public const int PROB_TYPE_GIFT_HERO = 10;
    public const int PROB_TYPE_GIFT_TREASURE = 11;
    public const int PROB_TYPE_GIFT_WEAPON = 12;
    /// <summary>
    /// Gift tables are not the plain number plus 10 throughout. Hero, treasure and weapon go from
    /// 0, 1, 2 to 10, 11, 12, but PROB_TYPE_PROOPTION has no gift table, so archer goes from 4 to
    /// 13 and bow from 5 to 14.
    /// </summary>
    public const int PROB_TYPE_GIFT_ARCHER = 13;
    public const int PROB_TYPE_GIFT_BOW = 14;

    // Product kinds and purchase limits.
    public const int IAP_PRODUCT_RESOURCE = 0;
    public const int IAP_PRODUCT_PACKAGE = 1;
    /// <summary>
    /// Zero means no limit, not that nothing may be bought.
    /// </summary>
    public const int IAP_REPEAT_INFINITE = 0;
    public const int IAP_REPEAT_ONETIME = 1;
    public const int IAP_REPEAT_ONEPERDAY = 2;
    public const int IAP_REPEAT_ONEPERMONTH = 3;

    // Articles of the mile-point shop.
    public const int MILE_TYPE_ITEM = 0;
    public const int MILE_TYPE_HERO = 1;
}
