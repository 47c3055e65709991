namespace Morvane.Harness;

public sealed partial class Player
{
    private const double LoadingCoverSeconds = 3.5;

    /// <summary>Goes from the start scene to the main scene and waits for its loading cover to lift.</summary>
    public void EnterMainScene()
    {
        WaitUntil(() => Runtime.Scene is MainScene);
        Wait(LoadingCoverSeconds);
    }
}
