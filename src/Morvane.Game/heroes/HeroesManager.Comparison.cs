using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What another weapon or treasure would change.
public sealed partial class HeroesManager
{
    /// <summary>What a candidate piece would change. The equipment panel that is open takes it in.</summary>
    public EquipmentComparison Comparison { get; } = new();

    /// <summary>Compares the hero as it is with the hero holding weapon row <paramref name="selWNo"/>.</summary>
    public void updateChangeWeaponStats(int hNo, int chaWNo, int selWNo)
    {
        Comparison.ShowAttack(AttackOf(hNo), getHeroBattleDamage(hNo, hLev: false, selWNo, EQUIP_OWN, EQUIP_OWN));
        for (var type = 0; type < STATS_ORIGIN_LEN; type++)
        {
            var now = StatBonus.Of(hNo, type);
            double candidate = getWeaponTypeValueByHero(hNo, type, selWNo);
            var total = (double)now.Treasures + now.WeaponCollection + now.TreasureCollection + candidate;
            Comparison.ShowStat(type, $"{total:#,0}%", candidate - now.Weapon);
        }
    }

    /// <summary>Compares the hero as it is with the hero wearing treasure row <paramref name="selTNo"/>.</summary>
    /// <param name="hNo">The hero.</param>
    /// <param name="chaTIdx">The slot.</param>
    /// <param name="chaTNo">The row that is in the slot now.</param>
    /// <param name="selTNo">The candidate.</param>
    public void updateChangeTreasureStats(int hNo, int chaTIdx, int chaTNo, int selTNo)
    {
        PermManager.instance.Trace($"updateChangeTreasureStats hNo : {hNo}, chaTIdx : {chaTIdx}, chaTNo : {chaTNo}, selTNo : {selTNo}");

        var isWorn = TreasureManager.instance.getTreasureDataByNo(selTNo).HeroNo == hNo;
        Comparison.ShowAttack(AttackOf(hNo), getHeroBattleDamage(hNo, hLev: false, EQUIP_OWN, isWorn ? EQUIP_OWN : chaTIdx, selTNo));
        for (var type = 0; type < STATS_ORIGIN_LEN; type++)
        {
            // A worn piece is not summed again: in another order the floats would differ by a trace, and show as a change.
            var now = StatBonus.Of(hNo, type);
            double candidate = isWorn ? now.Treasures : getTreasureTypeValueByHero(hNo, type, chaTIdx, selTNo);
            var total = (double)now.Weapon + now.WeaponCollection + now.TreasureCollection + candidate;
            Comparison.ShowStat(type, HeroTexts.Percent(total), candidate - now.Treasures);
        }
    }
}
