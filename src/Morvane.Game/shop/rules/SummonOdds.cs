using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The odds charts, split into one table for each kind of summon. The draws and the odds panel read the same tables.</summary>
public sealed class SummonOdds(DBManager charts)
{
    public OddsTable<HeroProbInfo> mMagicHeroProbInfo { get; } = Heroes(charts, HERO_MODE_WIZARD);
    public OddsTable<HeroProbInfo> mArcherHeroProbInfo { get; } = Heroes(charts, HERO_MODE_ARCHER);
    public OddsTable<TreasureProbInfo> mTreasureProbInfo { get; } = new(charts.TreasureProbInfoList.Values, row => row.Probability);
    public OddsTable<WeaponProbInfo> mWeaponProbInfo { get; } = Weapons(charts, WEAPON_TYPE_WAND);
    public OddsTable<WeaponProbInfo> mBowProbInfo { get; } = Weapons(charts, WEAPON_TYPE_BOW);

    /// <summary>The heroes of every class together.</summary>
    public OddsTable<HeroProbInfo> AllHeroes { get; } = new(charts.HeroProbInfoList.Values, row => row.Probability);

    private static OddsTable<HeroProbInfo> Heroes(DBManager charts, int heroMode) => new(
        charts.HeroProbInfoList.Values.Where(row => charts.HeroInfoList.GetValueOrDefault(row.HeroNo)?.Type == heroMode),
        row => row.Probability);

    private static OddsTable<WeaponProbInfo> Weapons(DBManager charts, int type) =>
        new(charts.WeaponProbInfoList.Values.Where(row => row.Type == type), row => row.Probability);
}
