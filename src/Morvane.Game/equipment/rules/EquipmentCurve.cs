using static Morvane.Game.ListText;

namespace Morvane.Game;

/// <summary>What a weapon or treasure gives and costs at each level: the lists of its chart row, parsed once.</summary>
public sealed class EquipmentCurve(IEquipmentInfo info)
{
    /// <summary>The collection keeps a fifth of what the levels gave.</summary>
    private const float mEquipTopPrio = 5;

    private readonly float[] mBase = Floats(info.StatsValue);
    private readonly float[] mPerLevel = Floats(info.LevupInterval);
    private readonly int[] mChances = Ints(info.LevupProb);
    private readonly int[] mStones = Ints(info.LevupStone);
    private readonly int[] mChancePerFailure = Ints(info.FailProb);

    private readonly (int Level, float[] Once, float[] PerLevel)[] mMilestones =
    [
        (6, Floats(info.Levup6Value), Floats(info.Levup6Interval)),
        (9, Floats(info.Levup9Value), Floats(info.Levup9Interval)),
        (12, Floats(info.Levup12Value), Floats(info.Levup12Interval)),
        (15, Floats(info.Levup15Value), Floats(info.Levup15Interval)),
        (18, Floats(info.Levup18Value), Floats(info.Levup18Interval)),
    ];

    public int MaxLevel => mChances.Length;

    /// <summary>Percent by stat type, in a new array.</summary>
    public float[] StatsAt(int level)
    {
        var stats = new float[mBase.Length];
        for (var type = 0; type < stats.Length; type++)
        {
            stats[type] = mBase[type] + mPerLevel[type] * level;
            foreach (var milestone in mMilestones)
            {
                if (level >= milestone.Level)
                    stats[type] += milestone.Once[type] + milestone.PerLevel[type] * (level - milestone.Level);
            }
        }

        return stats;
    }

    /// <summary>The percent of the row's own stat that every hero gains once such a piece has reached a level.</summary>
    public float CollectionGain(int topLevel) => mPerLevel[info.Type2] * topLevel / mEquipTopPrio;

    /// <summary>The terms of the next try, or null at the top level.</summary>
    public LevelUpTry? TryFrom(int level, int failCount) => level >= MaxLevel ? null : new LevelUpTry(
        Coins: (long)info.LevupCoin * (level + 1),
        Stones: mStones[level],
        BaseChance: mChances[level],
        Bonus: failCount > 0 ? failCount * mChancePerFailure[level] : null);

    /// <summary>The stones of the successful tries that led to a level.</summary>
    public int Refund(int level) => mStones.Take(level).Sum();
}
