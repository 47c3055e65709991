/*
 * Lists shots of two tool scenes, the skin preview and the screen switcher. Player.InTool starts
 * the player in the scene, and the steps then find its panel or manager by type. The skin preview
 * is brought to its state by taps and choices, while each switcher shot makes one call on
 * MenuManager.
 */
namespace Morvane.Dev;

internal sealed class PreviewGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("preview-skins", DressUp) { Begin = setup => Player.InTool(new SkinPreviewScene(), setup), Settle = 0.4 },
        Screen("splash", menu => menu.Show_SplashScreen()),
        Screen("menu", menu => menu.Show_mainMenuScreen()),
        Screen("settings", menu => menu.Show_SettingsScreen()),
        Screen("ranks", menu => menu.Show_LeaderBoardScreen()),
        Screen("levels", menu => menu.Show_LevelScreen()),
        Screen("shop", menu => menu.Show_ShopScreen()),
        Screen("stats", menu => menu.Show_StatsScreen()),
        Screen("success", menu => menu.Show_SucessDialog()),
        Screen("gameplay", menu => menu.Show_GameplayScreen()),
    ];

    /// <summary>
    /// Takes the call as a delegate, because the MenuManager can be found only once the scene is
    /// running. The name "shop" becomes "preview-screen-shop".
    /// </summary>
    private static Shot Screen(string name, Action<MenuManager> show) =>
        new($"preview-screen-{name}", player => show(player.Find<MenuManager>()))
        {
            Begin = setup => Player.InTool(new ScreenSwitcherScene(), setup),
        };

    private static void DressUp(Player player)
    {
        var panel = player.Find<SkinPreviewPanel>();
        player.Tap(panel.levelup_button);
        player.Tap(panel.levelup_button);
        player.Tap(panel.wing_toggle);
        // The entries are chosen by the names of enum members, and nameof makes the compiler check
        // that those members exist.
        player.Choose(panel.weapon_dropdown, nameof(UI_Manager.weapon.Royal_Archer_Weapon));
        player.Choose(panel.emoji_dropdown, nameof(UI_Manager.Emoji.Emoji_Heart));
        player.Choose(panel.animation_dropdown, nameof(UI_Manager.Animation.Attack_6));
    }
}
