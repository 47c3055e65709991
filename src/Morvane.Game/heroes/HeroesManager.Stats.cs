using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Nothing here is cached: whatever a hero gains counts from the next call on.
public sealed partial class HeroesManager
{
    /// <summary>A hero's attack with everything that raises it.</summary>
    /// <param name="hNo">The hero.</param>
    /// <param name="hLev">Counts one hero level more.</param>
    /// <param name="wNo">The weapon row to count in place of the hero's own, or <see cref="EQUIP_OWN"/>.</param>
    /// <param name="tfIdx">The treasure slot in which to count another piece, or <see cref="EQUIP_OWN"/>.</param>
    /// <param name="ttIdx">The treasure row to count in that slot.</param>
    public long getHeroBattleDamage(int hNo, bool hLev, int wNo, int tfIdx, int ttIdx)
    {
        var bonuses = StatBonus.Of(hNo, STATS_STRIKE);
        if (wNo != EQUIP_OWN)
            bonuses = bonuses with { Weapon = getWeaponTypeValueByHero(hNo, STATS_STRIKE, wNo) };
        if (tfIdx != EQUIP_OWN)
            bonuses = bonuses with { Treasures = getTreasureTypeValueByHero(hNo, STATS_STRIKE, tfIdx, ttIdx) };

        var baseAttack = HeroFormulas.BaseAttack(mHeroesInfoList[hNo], mHeroesDataList[hNo], bonuses.Property, extraLevels: hLev ? 1 : 0);
        return HeroFormulas.Attack(baseAttack, bonuses);
    }

    /// <summary>The attack without equipment, collections and options.</summary>
    public long getHeroAttackValueNotEquipNotOpt(int hNo) =>
        HeroFormulas.BaseAttack(mHeroesInfoList[hNo], mHeroesDataList[hNo], getStatsValue(STATS_STRIKE));

    /// <summary>A stat of the weapon that the hero holds.</summary>
    public float getWeaponTypeValueByHero(int heroNo, int wType) =>
        WeaponManager.instance.getWeaponDataByHero(heroNo) is { } weapon ? StatOf(weapon, wType) : 0;

    /// <summary>A stat of the weapon row <paramref name="wNo"/>, whoever holds it.</summary>
    public float getWeaponTypeValueByHero(int heroNo, int wType, int wNo) => StatOf(WeaponManager.instance.getWeaponDataByNo(wNo), wType);

    /// <summary>A stat summed over the treasures that the hero wears.</summary>
    public float getTreasureTypeValueByHero(int heroNo, int tType) => StatOf(TreasureManager.instance.getTreasureDataByHero(heroNo), tType);

    /// <summary>The same sum, as if the treasure row <paramref name="tNo"/> were in slot <paramref name="tType"/>.</summary>
    public float getTreasureTypeValueByHero(int heroNo, int tStatsType, int tType, int tNo)
    {
        var treasures = TreasureManager.instance;
        var worn = treasures.getTreasureDataByHero(heroNo);
        if (worn.Find(piece => treasures.getTreasureInfoByTreasureNo(piece.TreasureNo).Type == tType) is { } replaced)
            worn.Remove(replaced);
        worn.Add(treasures.getTreasureDataByNo(tNo));
        return StatOf(worn, tStatsType);
    }

    /// <summary>What the hero's option set in use adds to a stat.</summary>
    public float getOptionValue(int heroNo, int type) => OptionSets.Bonus(mHeroesDataList[heroNo], type, mOptionInfoList);

    /// <summary>What the account's property adds to a stat.</summary>
    public float getStatsValue(int type) => mStatsInfo[type].IntervalValue * mStatsData[type].Level;

    private static float StatOf(WeaponData weapon, int type) =>
        WeaponManager.instance.getWeaponStatsByTNoAndLev(weapon.WeaponNo, weapon.Level)[type];

    // Not Sum(), which adds in double precision.
    private static float StatOf(List<TreasureData> treasures, int type)
    {
        var sum = 0f;
        foreach (var treasure in treasures)
            sum += TreasureManager.instance.getTreasureStatsByTNoAndLev(treasure.TreasureNo, treasure.Level)[type];
        return sum;
    }

    private long AttackOf(int heroNo) => getHeroBattleDamage(heroNo, hLev: false, EQUIP_OWN, EQUIP_OWN, EQUIP_OWN);
}
