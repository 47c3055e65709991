/*
 * Furnishes the screens and shows the splash screen before any of them joins the tree, then hangs
 * the same menu on their parent, where it can read the keys.
 */
namespace Morvane.Game;

/// <summary>What <c>./dev screens</c> opens.</summary>
public sealed class ScreenSwitcherScene : ToolScene
{
    public override IEnumerable<Node> Build()
    {
        var menu = new MenuManager();
        var screens = new SampleScreens(menu, LoadTexts());
        screens.FillAll();
        menu.Show_SplashScreen();
        return
        [
            MorvaneGame.Manager<MySounder>(),
            new Node(SoundOnEnable.DefaultSourceName).Carrying(new AudioSource("Widget/Appear")),
            new Widget("Screens").Fill().With(menu.Screens).With(screens.KeyHint()).Carrying(menu),
        ];
    }
}
