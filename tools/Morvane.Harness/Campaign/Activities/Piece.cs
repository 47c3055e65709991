using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>An owned weapon or treasure, with its chart row.</summary>
internal sealed record Piece(IEquipmentData Row, IEquipmentInfo Info)
{
    public bool IsWeapon => Info is WeaponInfo;

    public bool IsSpare => Row.HeroNo < 0;

    /// <summary>Its place among a hero's equipment: the weapon, then the treasures.</summary>
    public int Slot => IsWeapon ? 0 : 1 + Info.Type;

    /// <summary>What it shares with the pieces that are listed with it.</summary>
    public (bool IsWeapon, int Type) Shelf => (IsWeapon, Info.Type);

    public EquipmentCurve Curve => field ??= new EquipmentCurve(Info);

    public LevelUpTry? NextTry => Curve.TryFrom(Row.Level, Row.FailCount);

    /// <summary>The attack that the next level brings for each stone that it is likely to take.</summary>
    public double GainPerStone => NextTry is { } terms
        ? (Curve.StatsAt(Row.Level + 1)[STATS_STRIKE] - Curve.StatsAt(Row.Level)[STATS_STRIKE]) * terms.Chance / terms.Stones
        : 0;

    public static List<Piece> All(DataService saved) =>
    [
        .. saved.All<WeaponData>().Select(row => new Piece(row, DBManager.instance.WeaponInfoList[row.WeaponNo])),
        .. saved.All<TreasureData>().Select(row => new Piece(row, DBManager.instance.TreasureInfoList[row.TreasureNo])),
    ];

    public bool Fits(HeroesData hero) => !IsWeapon || InfoOf(hero).Type == Info.Type;

    public bool IsBetterThan(Piece other) => (Info.Grade, Row.Level).CompareTo((other.Info.Grade, other.Row.Level)) > 0;

    /// <summary>The same piece as it is now.</summary>
    public Piece Reread() => this with
    {
        Row = IsWeapon ? WeaponManager.instance.getWeaponDataByNo(Row.No) : TreasureManager.instance.getTreasureDataByNo(Row.No),
    };
}
