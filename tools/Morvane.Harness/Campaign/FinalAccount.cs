using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>
/// Turns a <see cref="GrownAccount"/> into one that has nothing left to collect: every hero promoted to the end, the best equipment at
/// its top level, the collection books full. It has no promotion options, and has yet to beat its first boss.
/// </summary>
internal static class FinalAccount
{
    /// <summary>Levels have no end. This is the last stage's number, which a player's level keeps roughly abreast of.</summary>
    private const int Level = 699;

    private const int LineCount = 6;

    private static DataService ShippedCharts => new(DB_MORVANE_GAME, update: true);

    public static void Write(DataService saved)
    {
        saved.SetPlayerInt(PLAYER_LEVEL, Level);

        // From here the first gain shows any sum that is kept in 32 bits.
        saved.SetPlayerInt(PLAYER_COIN, int.MaxValue);
        saved.SetPlayerInt(PLAYER_CRYSTAL, int.MaxValue);
        saved.SetPlayerInt(PLAYER_LEVEL_POINT, PropertyRules.PointsEarned(Level));
        saved.Rebuild<StatsData>(row => new StatsData { StatsType = row.StatsType });
        saved.Rebuild<StageData>(row => new StageData { TypeNo = row.TypeNo });
        WriteHeroes(saved);
        WritePieces<WeaponInfo, WeaponData, WeaponGain>(saved, (hero, weapon) => hero.Type == weapon.Type);
        WritePieces<TreasureInfo, TreasureData, TreasureGain>(saved, (_, _) => true);
        Reachable.Check(saved);
    }

    private static void WriteHeroes(DataService saved)
    {
        var promotion = PromotionStep.All.Count;
        saved.Rebuild<HeroesData>(hero =>
        {
            var final = new HeroesData
            {
                HeroNo = hero.HeroNo,
                Own = 1,
                HeroLevel = Level,
                Promotion = promotion,
                ExLevel = HERO_PROM_POINT_LIST.Length - 1,
                OptionNo = OptionSets.Unrolled,
                OptionValue = OptionSets.Unrolled,
                OptionLocked = OptionSets.Unrolled,
            };

            // Each promotion opened a slot in every set, and none was rolled.
            for (var step = 0; step < promotion; step++)
                OptionSets.OpenSlot(final);
            return final;
        });
        saved.ReplaceTable(ShippedCharts.All<SkillInfo>().Where(skill => skill.Promotion == promotion).Select((skill, no) =>
            new SkillData { No = no, SkillNo = skill.SkillNo, HeroNo = skill.HeroNo, SkillLevel = skill.MaxLevel - 1 }));
    }

    private static void WritePieces<TInfo, TPiece, TGain>(DataService saved, Func<HeroInfo, TInfo, bool> fits)
        where TInfo : class, IEquipmentInfo, new()
        where TPiece : class, IEquipmentData, new()
        where TGain : class, IEquipmentGain, new()
    {
        var chart = ShippedCharts.All<TInfo>().ToList();
        var worn =
            from hero in ShippedCharts.All<HeroInfo>()
            from info in chart
            where info.Grade == GRADE_MAX && info.Type2 == (hero.HeroNo + info.Type) % LineCount && fits(hero, info)
            select (hero.HeroNo, Info: info);
        saved.ReplaceTable(worn.Select((piece, no) =>
            new TPiece { No = no, ChartNo = piece.Info.ChartNo, HeroNo = piece.HeroNo, Level = TopLevelOf(piece.Info) }));
        saved.ReplaceTable(chart.Select(info => new TGain { ChartNo = info.ChartNo, TopLevel = TopLevelOf(info) }));
    }

    private static int TopLevelOf(IEquipmentInfo info) => new EquipmentCurve(info).MaxLevel;
}
