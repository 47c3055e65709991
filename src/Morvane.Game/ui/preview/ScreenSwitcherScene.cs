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
        return [new Widget("Screens").Fill().With(menu.Screens).With(screens.KeyHint()).Carrying(menu)];
    }
}
