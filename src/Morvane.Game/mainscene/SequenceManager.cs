/*
 * Starts the managers in two passes, then the timers of the recurring jobs. The onInitialize pass
 * is complete before the first onPlayerSetup, so a setup may rely on the other managers'
 * initialization. CatchUpOnLevels and StartJobs follow both passes.
 */
namespace Morvane.Game;

/// <summary>Brings the main scene's managers up in order, then runs its periodic jobs.</summary>
public sealed partial class SequenceManager : Component
{
    internal const int FirstToStart = -2;

    public static SequenceManager instance => Live<SequenceManager>();

    public override int StartOrder => FirstToStart;

    protected override void OnStart()
    {
        InitializeManagers();
        SetUpPlayer();
        // The operator may have lowered the experience curve since the last run.
        MainGameManager.instance.CatchUpOnLevels();
        // Sets the timers that OnUpdate checks. The first score report falls due about 5 seconds
        // from here, the other jobs after a full period.
        StartJobs();
    }

    private static void InitializeManagers()
    {
        MainGameManager.instance.onInitialize();
        MainSpawnManager.instance.onInitialize();
        WeaponManager.instance.onInitialize();
        TreasureManager.instance.onInitialize();
        DeckManager.instance.onInitialize();
        ItemManager.instance.onInitialize();
        HeroesManager.instance.onInitialize();
        QuestManager.instance.onInitialize();
        ShopManager.instance.onInitialize();
    }

    /// <summary>
    /// The order differs from the first pass: heroes come first, and MainSpawnManager waits until
    /// heroes, equipment, quests and help skills are set up.
    /// </summary>
    private static void SetUpPlayer()
    {
        HeroesManager.instance.onPlayerSetup();
        WeaponManager.instance.onPlayerSetup();
        TreasureManager.instance.onPlayerSetup();
        DeckManager.instance.onPlayerSetup();
        ItemManager.instance.onPlayerSetup();
        QuestManager.instance.onPlayerSetup();
        HelpSkillManager.instance.onPlayerSetup();
        MainSpawnManager.instance.onPlayerSetup();
        ShopManager.instance.onPlayerSetup();
    }
}
