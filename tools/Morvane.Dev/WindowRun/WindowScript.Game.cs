using Morvane.Engine;
using Morvane.Game;

namespace Morvane.Dev;

internal sealed partial class WindowScript
{
    /// <summary>A first visit: into the main scene, the day's gift, the first kill, and the quit menu by the back key.</summary>
    private IEnumerable<IEnumerable<Wait>> PlayTheGame()
    {
        yield return Expect(() => Runtime.FindTagged("Canvas") is StartScreen);
        foreach (var step in SignUp(Runtime.Root.Children.OfType<StartScreen>().Single()))
            yield return step;

        yield return Expect(() => Runtime.Scene is MainScene);

        yield return Expect(() => IsShown<DailyLoginPanel>() && !IsShown<LoadingCover>());
        yield return Click(Shown<DailyLoginPanel>().Receive);
        yield return Expect(() => DataService.Player.GetPlayerInt(GameValues.PLAYER_LOGIN_COUNT) == 1);
        yield return Expect(() => MainSpawnManager.instance.mKilledEnemyCount > 0 && MainGameManager.instance.Coin > 0);

        display.Key("Escape");
        yield return Expect(IsShown<QuitPanel>);
        yield return Steps(RoundTripSteps);
        yield return Click(Shown<QuitPanel>().Close);
        yield return Expect(() => !IsShown<QuitPanel>());
    }

    private bool IsShown<T>()
        where T : Node => Runtime.Root.Descendants().Any(node => node is T { IsActiveInTree: true });

    private T Shown<T>()
        where T : Node => Runtime.Root.Descendants().OfType<T>().Last(node => node.IsActiveInTree);

    private IEnumerable<IEnumerable<Wait>> SignUp(StartScreen screen)
    {
        const string Nickname = "Aster";
        yield return Steps(RoundTripSteps);
        yield return Click(screen.Agreement.AgreeToAll);
        yield return Click(screen.Agreement.Start);
        yield return Click(screen.SignIn.SignIn);

        var naming = screen.Nickname;
        yield return Click(naming.Field);
        yield return Expect(() => naming.Field.HasFocus);
        yield return Steps(RoundTripSteps);
        display.Type(Nickname);
        yield return Expect(() => naming.Field.Text == Nickname);
        yield return Click(naming.Check);
        yield return Click(naming.Confirm);
        yield return Click(screen.Start);
    }
}
