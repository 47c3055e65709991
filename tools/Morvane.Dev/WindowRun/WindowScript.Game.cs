using Morvane.Engine;
using Morvane.Game;

namespace Morvane.Dev;

internal sealed partial class WindowScript
{
    /// <summary>A first visit: into the main scene, the day's gift, and the quit menu by the back key.</summary>
    private IEnumerable<IEnumerable<Wait>> PlayTheGame()
    {
        yield return Expect(() => Runtime.Scene is MainScene);

        yield return Expect(() => IsShown<DailyLoginPanel>() && !IsShown<LoadingCover>());
        yield return Click(Shown<DailyLoginPanel>().Receive);
        yield return Expect(() => DataService.Player.GetPlayerInt(GameValues.PLAYER_LOGIN_COUNT) == 1);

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
}
