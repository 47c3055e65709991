namespace Morvane.Game;

/// <summary>The scene in which the game is played: the canvas with the main screen, and every manager that works on it.</summary>
public sealed class MainScene : Scene
{
    /// <summary>The loaded main scene.</summary>
    public static MainScene instance =>
        Runtime.Current.Scene as MainScene ?? throw new InvalidOperationException("The main scene is not loaded.");

    /// <summary>The parent of the panels that are made on demand.</summary>
    public PanelCanvas Canvas { get; } = new() { Tag = "Canvas" };

    public MainScreen Screen { get; } = new();

    /// <summary>The parent of the panels that stay for the whole scene and are only shown and hidden.</summary>
    public Widget Panels { get; } = new Widget("Panels").Fill();

    public InboxPanel Inbox { get; } = new();
    public AdsPassivePanel Buffs { get; } = new();
    public QuestPanel Quests { get; } = new();
    public Toasts Toasts { get; } = new();

    public override IEnumerable<Node> Build() =>
    [
        Canvas.With(Screen.Hidden(), Panels.With(Inbox.Hidden(), Buffs.Hidden(), Quests.Hidden()), Toasts),
        new LoadingCover(Screen),
        MorvaneGame.Manager<SequenceManager>(),
        MorvaneGame.Manager<SettingsManager>(),
        MorvaneGame.Manager<MainGameManager>(),
        MorvaneGame.Manager<MainSpawnManager>(),
        MorvaneGame.Manager<HelpSkillManager>(),
        MorvaneGame.Manager<WeaponManager>(),
        MorvaneGame.Manager<TreasureManager>(),
        MorvaneGame.Manager<DeckManager>(),
        MorvaneGame.Manager<ItemManager>(),
        MorvaneGame.Manager<HeroesManager>(),
        MorvaneGame.Manager<QuestManager>(),
        MorvaneGame.Manager<GuideManager>(),
        MorvaneGame.Manager<ShopManager>(),
        MorvaneGame.Manager<ProbabilityManager>(),
        MorvaneGame.Manager<BackEndUIManager>(),
        MorvaneGame.Manager<ChatManager>(),
    ];
}
