using Morvane.Engine;
using Morvane.Game;

namespace Morvane.Dev;

internal sealed partial class WindowScript
{
    private IEnumerable<IEnumerable<Wait>> PlayTheGame()
    {
        yield return Expect(() => Runtime.Scene is MainScene);
        display.Key("Escape");
        yield return Expect(() => Runtime.Input.BackPressed);
    }
}
