namespace Morvane.Game;

/// <summary>The health of enemies. The single-precision steps are part of the balance: keep them as they are.</summary>
/// <param name="mHealthInit">The curve's value at level 0.</param>
/// <param name="mHealthInterval">Its linear growth per level.</param>
/// <param name="mEnemyParam1">The factor of the exponential piece that takes over at high levels.</param>
/// <param name="mEnemyParam2">That piece's exponent per level.</param>
/// <param name="mHealthValue">Tenths of the full health that stage 0 has.</param>
/// <param name="mHealthBase">The level from which enemies have their full health.</param>
public sealed record HealthCurve(
    int mHealthInit, int mHealthInterval, int mEnemyParam1, float mEnemyParam2, float mHealthValue, int mHealthBase)
{
    private const int LateLevel = 650;
    private const int CyclesPerLateStep = 300;
    private const int BossFactor = 10;
    private const int ChampionFactor = 15;

    private float Ease => mHealthValue / 10;

    public double Basic(int stageNo, int cycle)
    {
        var health = InCycle(stageNo, cycle);
        if (stageNo >= LateLevel)
            health *= (cycle + 1) / CyclesPerLateStep + 1;
        if (stageNo < mHealthBase)
            health *= Ease + Ease / mHealthBase * stageNo;
        return Eased(health, stageNo, stageNo);
    }

    public double Boss(int stageNo, int cycle) => Eased(InCycle(stageNo, cycle) * BossFactor, stageNo, stageNo);

    public double Dungeon(int stageNo, int level, int cycle) => Eased(InCycle(level, cycle), level, stageNo);

    /// <summary>The last wave of an adventure.</summary>
    public double Champion(int stageNo, int level, int cycle) => Eased(InCycle(level, cycle) * ChampionFactor, level, stageNo);

    public double Growth(int stageNo, int level, int cycle) =>
        Eased(At(level + cycle, mHealthInit, mHealthInterval) * ChampionFactor, level, stageNo);

    public double Gemstone(int level, int cycle) => At(level, mHealthInit, cycle * mHealthInterval);

    private double InCycle(int level, int cycle) => At(level, (int)((cycle / 10f + 1) * mHealthInit), mHealthInterval);

    private double At(int level, int first, int interval) =>
        GameValues.MakeValueByLevel3_5(level, first, interval, mEnemyParam1, mEnemyParam2);

    // The level decides whether a stage is eased, but its number decides how much.
    private double Eased(double health, int level, int stageNo) =>
        level < mHealthBase ? health * (Ease + (1 - Ease) / mHealthBase * stageNo) : health;
}
