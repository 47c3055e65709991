namespace Morvane.Dev;

/// <summary>The processor time of a battle behind the eco screen, against that of the same battle in view.</summary>
internal sealed class EcoMeasure : IMeasure
{
    private const double Seconds = 6;

    public string Name => "eco_vs_visible";

    public Measurement Take()
    {
        using var desktop = new VirtualDesktop();
        using var battle = new WindowBattle(desktop);
        var visible = battle.Game.CoresUsed(Seconds);
        battle.EnterEcoMode();
        var eco = battle.Game.CoresUsed(Seconds);
        return new Measurement(eco / visible, Target: 0.2, $"{eco:0.000} cores against {visible:0.000}");
    }
}
