namespace Morvane.Game;

/// <summary>A basic kill's worth: <paramref name="Start"/> at stage 0, the stage's number from <paramref name="Base"/> on.</summary>
public readonly record struct RewardCurve(int Start, int Base)
{
    public long At(int stageNo) => stageNo < Base ? (long)(Start + (float)(Base - Start) / Base * stageNo) : stageNo + 1;

    public static long WithBonus(long amount, float percent) => (long)((percent / 100 + 1) * amount);
}
