namespace Morvane.Game;

/// <summary>What a basic kill is worth: <paramref name="Start"/> at stage 0, the shown stage number from <paramref name="Base"/> on.</summary>
public readonly record struct RewardCurve(int Start, int Base)
{
    public long At(int stageNo) => stageNo < Base ? (long)(Start + (float)(Base - Start) / Base * stageNo) : stageNo + 1;

    public static long WithBonus(long amount, float percent) => (long)((percent / 100 + 1) * amount);
}
