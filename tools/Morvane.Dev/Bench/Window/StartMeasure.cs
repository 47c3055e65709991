namespace Morvane.Dev;

/// <summary>From launch until a returning player's title screen is on the display, against the same for an empty window.</summary>
internal sealed class StartMeasure : IMeasure
{
    private const int Rounds = 9;

    public string Name => "start_vs_bare";

    public Measurement Take()
    {
        using var desktop = new VirtualDesktop();
        Rehearsal.In(desktop.DataFolder);

        // The first round is the player's earlier visit, which fills the caches.
        var times = Enumerable.Range(0, Rounds + 1).Select(_ => (Game: Time(desktop.OpenGame), Bare: Time(desktop.OpenBareWindow)));
        var (game, bare) = Timing.Medians([.. times.ToList().Skip(1)]);
        return new Measurement(game / bare, Target: 2.5, $"{game:0} ms against {bare:0} ms");
    }

    private static double Time(Func<WindowProgram> open)
    {
        using var program = open();
        return program.StartTime.TotalMilliseconds;
    }
}
