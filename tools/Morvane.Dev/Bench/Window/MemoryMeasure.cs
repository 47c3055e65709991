namespace Morvane.Dev;

/// <summary>The most resident memory seen in a battle in the real window, against that of an empty window.</summary>
internal sealed class MemoryMeasure : IMeasure
{
    private const int BattleSeconds = 10;
    private const int BareSeconds = 2;

    public string Name => "memory_vs_bare";

    public Measurement Take()
    {
        using var desktop = new VirtualDesktop();
        double bare;
        using (var window = desktop.OpenBareWindow())
            bare = Most(window, BareSeconds);

        using var battle = new WindowBattle(desktop);
        var game = Most(battle.Game, BattleSeconds);
        return new Measurement(game / bare, Target: 2, $"{game:0} MB against {bare:0} MB");
    }

    private static double Most(WindowProgram program, int seconds) => Enumerable.Range(0, seconds).Max(_ =>
    {
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return program.ResidentMegabytes;
    });
}
