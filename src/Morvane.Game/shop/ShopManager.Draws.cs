/*
 * Turns a random roll into a card and books what was drawn. Draw takes the kind's total at its
 * present summon level, rolls from 0 up to but not including that total, looks the roll up in the
 * odds and hands the result to a Grant method, which changes the player's heroes, treasures or
 * weapons and returns the card to show. The levels come from getSummonLevelByNo, so the summon
 * rows must be loaded before a draw.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Drawing by the odds, and granting what was drawn.
public sealed partial class ShopManager
{
    private const int FewestHeroCards = 2;
    private const int MostHeroCards = 3;
    private const int CardsForOwnedHero = 20;

    /// <summary>Split from the charts when first needed.</summary>
    public SummonOdds Odds => field ??= new SummonOdds(DBManager.instance);

    /// <summary>
    /// These totals are worked out on every read, so a level gained between two draws changes the
    /// range of the next roll. The roll and its lookup must use the same level, as a roll made for
    /// one total may not fit another level's odds.
    /// </summary>
    private int mMagicHeroCnt => Odds.mMagicHeroProbInfo.TotalAt(getSummonLevelByNo(SUMMON_HERO));
    private int mArcherHeroCnt => Odds.mArcherHeroProbInfo.TotalAt(getSummonLevelByNo(SUMMON_ARCHER));
    private int mTreasureCnt => Odds.mTreasureProbInfo.TotalAt(getSummonLevelByNo(SUMMON_TREASURE));
    private int mWeaponCnt => Odds.mWeaponProbInfo.TotalAt(getSummonLevelByNo(SUMMON_WEAPON));
    private int mBowCnt => Odds.mBowProbInfo.TotalAt(getSummonLevelByNo(SUMMON_BOW));

    public HeroProbInfo getMagicProbInfoByProb(int prob) => Odds.mMagicHeroProbInfo.Pick(getSummonLevelByNo(SUMMON_HERO), prob);

    public HeroProbInfo getArcherProbInfoByProb(int prob) => Odds.mArcherHeroProbInfo.Pick(getSummonLevelByNo(SUMMON_ARCHER), prob);

    public int getNoFromProbByTreasure(int prob) => Odds.mTreasureProbInfo.Pick(getSummonLevelByNo(SUMMON_TREASURE), prob).TreasureNo;

    public WeaponProbInfo getNoFromProbByWeapon(int prob) => Odds.mWeaponProbInfo.Pick(getSummonLevelByNo(SUMMON_WEAPON), prob);

    public WeaponProbInfo getNoFromProbByBow(int prob) => Odds.mBowProbInfo.Pick(getSummonLevelByNo(SUMMON_BOW), prob);

    /// <summary>
    /// Ownership, promotion and the hero count are read before addHeroExpoint runs, so the choice
    /// and the card reflect what the player had before this draw.
    /// </summary>
    private static SummonCard GrantHero(HeroProbInfo drawn)
    {
        var heroes = HeroesManager.instance;
        var heroNo = drawn.HeroNo;
        var isOwned = heroes.isOwnHero(heroNo);
        var promotion = isOwned ? heroes.getHeroesDataByHeroNo(heroNo).Promotion : 0;

        // A player with a single hero is not kept waiting for a second.
        var isWhole = drawn.Category == PROB_CATEGORY_HEOR || (!isOwned && heroes.getOwnHeroCount() == 1);
        if (!isWhole)
        {
            // The upper bound is exclusive, hence the + 1: the roll gives 2 or 3 cards.
            var cards = Rng.Range(FewestHeroCards, MostHeroCards + 1);
            heroes.addHeroExpoint(heroNo, cards, isOwned ? 1 : 0);
            return new HeroCardsCard(heroNo, promotion, cards);
        }

        // A hero already owned brings 20 spare cards; a new one brings 0 and is passed on as
        // owned.
        var spareCards = isOwned ? CardsForOwnedHero : 0;
        heroes.addHeroExpoint(heroNo, spareCards, own: 1);
        return new WholeHeroCard(heroNo, promotion, spareCards);
    }

    private static GoodsCard GrantTreasure(int treasureNo)
    {
        TreasureManager.instance.addTreasure(treasureNo);
        return GoodsCard.Of(TreasureManager.instance.getTreasureInfoByTreasureNo(treasureNo));
    }

    private static GoodsCard GrantWeapon(WeaponProbInfo drawn)
    {
        WeaponManager.instance.addWeaponData(drawn.WeaponProbNo);
        return GoodsCard.Of(WeaponManager.instance.getWeaponInfoByWeaponNo(drawn.WeaponProbNo));
    }

    /// <summary>
    /// Returns 0 to total - 1. Draw looks the roll up in the odds, while OpenBox uses it as an
    /// index into mGradeTreasure.
    /// </summary>
    private static int RollTreasure(int total)
    {
        var prob = Rng.Range(0, total);
        PermManager.instance.Trace($"lotTreasure : {prob}");
        return prob;
    }

    /// <summary>Draws at the kind's present level, grants what was drawn and returns the card that shows it.</summary>
    private SummonCard Draw(SummonKind kind) => kind.No switch
    {
        SUMMON_HERO => GrantHero(getMagicProbInfoByProb(Rng.Range(0, mMagicHeroCnt))),
        SUMMON_ARCHER => GrantHero(getArcherProbInfoByProb(Rng.Range(0, mArcherHeroCnt))),
        SUMMON_WEAPON => GrantWeapon(getNoFromProbByWeapon(Rng.Range(0, mWeaponCnt))),
        SUMMON_BOW => GrantWeapon(getNoFromProbByBow(Rng.Range(0, mBowCnt))),
        _ => GrantTreasure(getNoFromProbByTreasure(RollTreasure(mTreasureCnt))),
    };
}
