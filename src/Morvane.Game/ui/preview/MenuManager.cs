/*
 * Holds nine full-size widgets and keeps at most one of them active. The public Show methods hand
 * their widget to the private Show, which switches all nine off, switches that one on and records
 * it as current. SampleScreens fills the widgets and uses the Show methods as button actions.
 * OnUpdate adds the keys: back goes to the main menu, and r shows the current screen again.
 */
namespace Morvane.Game;

/// <summary>Shows one of nine full screens at a time. It takes the back key, so it belongs in no scene of the game.</summary>
public sealed class MenuManager : Component
{
    public Widget SplashScreen { get; } = Blank(nameof(SplashScreen));
    public Widget mainMenuScreen { get; } = Blank(nameof(mainMenuScreen));
    public Widget SettingsScreen { get; } = Blank(nameof(SettingsScreen));
    public Widget LeaderBoardScreen { get; } = Blank(nameof(LeaderBoardScreen));
    public Widget LevelScreen { get; } = Blank(nameof(LevelScreen));
    public Widget ShopScreen { get; } = Blank(nameof(ShopScreen));
    public Widget StatsScreen { get; } = Blank(nameof(StatsScreen));
    public Widget SucessDialog { get; } = Blank(nameof(SucessDialog));
    public Widget GameplayScreen { get; } = Blank(nameof(GameplayScreen));

    public Widget? currentScreen { get; private set; }

    /// <summary>
    /// DisableAll goes through this list, so a screen left out of it would stay on when another is
    /// shown.
    /// </summary>
    public IEnumerable<Widget> Screens =>
    [
        SplashScreen, mainMenuScreen, SettingsScreen, LeaderBoardScreen, LevelScreen,
        ShopScreen, StatsScreen, SucessDialog, GameplayScreen,
    ];

    public void Show_SplashScreen() => Show(SplashScreen);

    public void Show_mainMenuScreen() => Show(mainMenuScreen);

    public void Show_SettingsScreen() => Show(SettingsScreen);

    public void Show_LeaderBoardScreen() => Show(LeaderBoardScreen);

    public void Show_LevelScreen() => Show(LevelScreen);

    public void Show_ShopScreen() => Show(ShopScreen);

    public void Show_StatsScreen() => Show(StatsScreen);

    public void Show_SucessDialog() => Show(SucessDialog);

    public void Show_GameplayScreen() => Show(GameplayScreen);

    public void DisableAll()
    {
        foreach (var screen in Screens)
            screen.Active = false;
    }

    protected override void OnUpdate()
    {
        if (Runtime.Input.BackPressed)
            Show_mainMenuScreen();
        // There is no current screen until the first Show, and the key does nothing before then.
        if (Runtime.Input.LetterPressed == 'r' && currentScreen is { } screen)
            Show(screen);
    }

    private static Widget Blank(string name) => new Widget(name).Fill().Carrying(new SoundOnEnable());

    private void Show(Widget screen)
    {
        // Even the current screen goes off and on again, which is how the r key replays what its
        // components do on being enabled.
        DisableAll();
        screen.Active = true;
        currentScreen = screen;
    }
}
