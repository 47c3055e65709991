namespace Morvane.Dev;

/// <summary>How many seconds of a <see cref="CrowdedBattle"/> pass in a real second when nothing is drawn.</summary>
internal sealed class SimulationMeasure : IMeasure
{
    private const int GameSeconds = 240;

    public string Name => "simulation_speed";

    public Measurement Take()
    {
        using var player = CrowdedBattle.Begin();
        player.Wait(GameSeconds);
        var realSeconds = Timing.Milliseconds(() => player.Wait(GameSeconds)) / 1000;
        var bytes = Timing.AllocatedBytes(player.Runtime.Step, rounds: 30 * Runtime.StepsPerSecond);
        var heroes = Heroes.mPlaceHeroObjList.Count;
        var detail = $"{heroes} heroes, {CrowdedBattle.EnemyCount} enemies, {bytes} bytes allocated a step";
        return new Measurement(GameSeconds / realSeconds, Target: 200, detail) { HigherIsBetter = true };
    }
}
