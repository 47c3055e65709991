using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Coins, experience and items earned by a stretch of play.</summary>
public sealed record Earnings(long Coin, long Experience, IReadOnlyList<(int ItemNo, int Count)> Items)
{
    private const int ShortestCycle = 40;

    /// <summary>An amount times a factor. Pay passes through single precision, so large sums keep about seven digits.</summary>
    public static long Scale(long amount, float factor) => (long)((float)amount * factor);

    /// <summary>How often a stage repeats in <paramref name="seconds"/>; a <paramref name="clearTime"/> of 0 is none recorded.</summary>
    public static int Cycles(int seconds, int clearTime) =>
        (int)(seconds / (clearTime >= 1 ? Math.Max(clearTime, ShortestCycle) : OFFLINE_ONECYCLE_SEC));

    /// <summary>What repeating a stage pays. The bonus enemy of each cycle counts for coins and experience, but drops nothing.</summary>
    public static Earnings Offline(BasicStageInfo stage, int cycles, int enemies, long coinPerKill, long experiencePerKill)
    {
        var kills = (long)cycles * (enemies + BASIC_STAGE_REWARD_COUNT);
        var items = StageDrop.Of(stage)
            .Where(drop => drop.IsPaidOffline)
            .Select(drop => (drop.ItemNo, (int)(drop.PerKill * ((long)enemies * cycles))));
        return new Earnings(coinPerKill * kills, experiencePerKill * kills, [.. items]);
    }
}
