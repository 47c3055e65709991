namespace Morvane.Dev;

/// <summary>The processor time of a battle whose window is taken off the screen, against that of the same battle in view.</summary>
internal sealed class MinimisedMeasure : IMeasure
{
    private const int Turns = 3;
    private const double TurnSeconds = 2.5;

    public string Name => "minimised_vs_visible";

    public Measurement Take()
    {
        using var desktop = new VirtualDesktop();
        using var battle = new WindowBattle(desktop);
        var (minimised, visible) = Timing.Medians([.. Enumerable.Range(0, Turns).Select(_ => TakeTurn(battle))]);
        return new Measurement(minimised / visible, Target: 0.1, $"{minimised:0.000} cores against {visible:0.000}");
    }

    private static (double Minimised, double Visible) TakeTurn(WindowBattle battle)
    {
        var visible = battle.Game.CoresUsed(TurnSeconds);
        battle.Display.Hide();
        var minimised = battle.Game.CoresUsed(TurnSeconds);
        battle.Display.Show();
        return (minimised, visible);
    }
}
