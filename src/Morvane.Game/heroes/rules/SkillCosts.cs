namespace Morvane.Game;

/// <summary>What a skill's next level costs. A promotion costs the starting amounts of the skill that it leads to.</summary>
public static class SkillCosts
{
    public static int getLevUpNeedStone(SkillGrowth avail, int level, SkillInfo sInfo) =>
        (int)Cost(avail, level, sInfo.IntervalFunc, sInfo.LevStoneStart, sInfo.LevStoneInterval);

    public static double getLevUpNeedCoin(SkillGrowth avail, int level, SkillInfo sInfo) =>
        Cost(avail, level, sInfo.IntervalFunc, sInfo.LevCoinStart, sInfo.LevCoinInterval);

    private static double Cost(SkillGrowth growth, int level, int curve, int start, int interval) =>
        growth == SkillGrowth.Promotion ? start
        : curve == 0 ? start + interval * (level + 1)
        : Math.Truncate(start + Math.Pow(2, Math.Sqrt(level)) * interval);
}
