namespace Morvane.Game;

/// <summary>Shows the odds of summons and promotion options.</summary>
public sealed partial class ProbabilityManager : Component
{
    public static ProbabilityManager instance => Live<ProbabilityManager>();

    public void onOpenProbabilityPanel(int type) { }
}
