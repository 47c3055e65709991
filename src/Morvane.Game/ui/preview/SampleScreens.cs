/*
 * Fills the empty screens of a MenuManager with sample content. FillAll does all the work: the
 * splash and gameplay screens get their own layout, and the others go through Furnish, which lays
 * a backdrop, a dimming layer and a fitted window with a title. FurnishPage adds a close button to
 * that. The small helpers below build one row, card or button each, and the buttons carry the
 * menu's Show methods, so moving between screens needs no further wiring.
 */
namespace Morvane.Game;

/// <summary>Furnishes the switcher's nine screens with made-up figures, and with buttons that lead from one to another.</summary>
internal sealed class SampleScreens(MenuManager menu, Lang texts)
{
    private const float WindowWidth = 440;
    private const float RowWidth = 400;

    /// <summary>
    /// Meant to run once for a menu, since it adds children to screens that exist already.
    /// </summary>
    public void FillAll()
    {
        menu.SplashScreen.With(
            new Image("UI/GlobalSet/TitleScene").Fill(),
            new Image("UI/GlobalSet/StartText_2").Dock(Align.Top, 0, 90).Carrying(new PopIn()),
            Link(Tone.Confirm, "PreviewStart", menu.Show_mainMenuScreen).Dock(Align.Bottom, 0, -110));
        Furnish(
            menu.mainMenuScreen, "PreviewMenu",
            Link(Tone.Danger, "PreviewLevels", menu.Show_LevelScreen),
            Link(Tone.Gold, "PreviewShop", menu.Show_ShopScreen),
            Link(Tone.Neutral, "Rank", menu.Show_LeaderBoardScreen),
            Link(Tone.Neutral, "PreviewStats", menu.Show_StatsScreen),
            Link(Tone.Neutral, "Settings", menu.Show_SettingsScreen),
            Kit.CloseButton().Clicking(menu.Show_SplashScreen));
        FurnishPage(menu.SettingsScreen, "Settings", Switch("BackSound"), Switch("EffectSound"), Switch("DamageText"));
        FurnishPage(
            menu.LeaderBoardScreen, "Rank",
            Ranked(1, heroNo: 4, "9,640"), Ranked(2, heroNo: 0, "8,215"), Ranked(3, heroNo: 9, "7,980"));
        // Four cells of 88 and three gaps of 12 make the width of 388. The stages are numbered 1
        // to 12.
        FurnishPage(menu.LevelScreen, "PreviewLevels", new Grid(4, 88, 64, 12).Sized(388, 0).With(Enumerable.Range(1, 12).Select(Stage)));
        // Three cells of 124 and two gaps of 12 make 396. Wares count from 0 to 5, and the number
        // goes straight into the sprite's name.
        FurnishPage(menu.ShopScreen, "PreviewShop", new Grid(3, 124, 124, 12).Sized(396, 0).With(Enumerable.Range(0, 6).Select(Ware)));
        FurnishPage(menu.StatsScreen, "PreviewStats", Progress("Sword", 72), Progress("Skull", 45), Progress("Crown", 18));
        Furnish(
            menu.SucessDialog, "PreviewSuccess",
            new Row(height: 72, gap: 8).With(Enumerable.Range(0, 3).Select(_ => Kit.Icon("UI/Icon/Star", 72))),
            Link(Tone.Confirm, "NextStage", menu.Show_LevelScreen));
        menu.GameplayScreen.With(
            new Image("Ground/Basic_1").Fill(),
            Kit.Icon("UI/Hero/Hero010", 160).Dock(Align.Centre, -70, -40).Carrying(new PopIn()),
            Kit.Icon("Enemy/EquipBoss", 150).Dock(Align.Centre, 90, -36).Carrying(new PopIn()),
            Link(Tone.Danger, "PreviewPlay", menu.Show_SucessDialog).Dock(Align.Bottom, 0, -110));
    }

    public Label KeyHint() => Kit.Text(texts.getString("PreviewKeys")).Across(912, 32, Theme.Margin);

    private static Image Ware(int n) => Kit.Card().With(Kit.Icon($"UI/Shop/Crystal_{n}", 96).Dock(Align.Centre));

    private static Image Line(params ReadOnlySpan<Node> children) => Kit.Card().Sized(RowWidth, 64).With(children);

    private static Image Progress(string icon, int percent)
    {
        // In a row 400 wide the bar covers 72 to 384, clear of the icon at 12 to 56.
        var bar = new Bar(Tone.Confirm, width: 312, height: 24).Dock(Align.Right, -16);
        // Dividing by 100d keeps the fraction: 72 gives 0.72, where whole-number division would
        // give 0.
        bar.Show(percent / 100d, $"{percent} %");
        return Line(Kit.Icon($"UI/Icon/{icon}", 44).Dock(Align.Left, 12), bar);
    }

    /// <summary>
    /// The title is added before the content, so the column stacks it on top. Only the width is
    /// fixed; the height follows from the content.
    /// </summary>
    private void Furnish(Widget screen, string titleKey, params ReadOnlySpan<Node> content) => screen.With(
        new Image("UI/GlobalSet/TitleScene").Fill(),
        new ColorBox(Theme.Dim).Fill(),
        new FittedWindow { Width = WindowWidth }.With(Kit.Title(texts.getString(titleKey))).With(content)
            .Dock(Align.Centre).Carrying(new PopIn()));

    /// <summary>
    /// The close button comes after the content and leads to the main menu, whichever screen was
    /// shown before.
    /// </summary>
    private void FurnishPage(Widget screen, string titleKey, params ReadOnlySpan<Node> content) =>
        Furnish(screen, titleKey, [.. content, Kit.CloseButton().Clicking(menu.Show_mainMenuScreen)]);

    private TextButton Link(Tone tone, string key, Action show) =>
        Kit.Button(tone, texts.getString(key), width: 280, height: 56).Clicking(show).Carrying(new ButtonSound());

    private TextButton Stage(int number) =>
        Kit.Button(Tone.Neutral, $"{number}").Clicking(menu.Show_GameplayScreen).Carrying(new ButtonSound { useSet2Sounds = true });

    /// <summary>
    /// The label ends 64 short of the right edge, which leaves room for the check box.
    /// </summary>
    private Image Switch(string key) =>
        Line(Kit.Text(texts.getString(key), align: Align.Left).Fill(16, 0, 64, 0), Kit.CheckBox().Dock(Align.Right, -16));

    /// <summary>
    /// Across the row's 400, the rank icon takes 12 to 56, the head 64 to 116, the name 128 to 288
    /// and the score 288 to 384. The hero's number is appended as it is, so 4 asks for Hero014.
    /// </summary>
    private Image Ranked(int rank, int heroNo, string score) => Line(
        Kit.Icon($"UI/Common/Rank_{rank}", 44).Dock(Align.Left, 12),
        Kit.Icon($"UI/HeroHead/Hero01{heroNo}", 52).Dock(Align.Left, 64),
        Kit.Text(texts.getString($"HeroName_{heroNo}"), align: Align.Left).Fill(128, 0, 112, 0),
        Kit.Text(score, Theme.HeadingSize, Align.Right, Theme.Gold).Fill(288, 0, 16, 0));
}
