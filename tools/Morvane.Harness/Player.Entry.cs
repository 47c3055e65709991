namespace Morvane.Harness;

public sealed partial class Player
{
    /// <summary>Goes from the start scene to the main scene and waits for its loading cover to lift.</summary>
    public void EnterMainScene()
    {
        WaitUntil(() => Runtime.Scene is MainScene);
        WaitUntil(() => MainScene.instance.Screen.Active);
    }
}
