namespace Morvane.Game;

/// <summary>The experience of the growth dungeon before bonuses. Each wave is one enemy, a level above the one before.</summary>
public static class GrowthPay
{
    private const int PerLevel = 200;

    public static int OfWave(GrowthStageInfo stage, int wave) => (stage.HealthLevel + wave) * PerLevel;

    public static int OfStage(GrowthStageInfo stage) => ListText.Ints(stage.CountPerCycle).Select((_, wave) => OfWave(stage, wave)).Sum();
}
