namespace Morvane.Game;

// Noticing a lost connection, and trying again.
public sealed partial class QuestManager
{
    private const double FirstNetworkCheck = 1;
    private const double NetworkCheckPeriod = 1.5;

    private NoNetworkPanel? mCheckInternetPanel;

    // The delay stands still with the game, so the checks pause until the player has retried with success.
    private void checkInternetStatus()
    {
        if (!Runtime.Platform.IsNetworkReachable)
        {
            openCheckInternetPanel();
            Time.Scale = 0;
        }

        After(NetworkCheckPeriod, checkInternetStatus);
    }

    private void openCheckInternetPanel()
    {
        if (mCheckInternetPanel.Exists())
            return;

        mCheckInternetPanel = MainScene.instance.Canvas.Add(new NoNetworkPanel());
        mCheckInternetPanel.Retry.OnClick(RetryNetwork);
    }

    private void closeCheckInternetPanel() => mCheckInternetPanel?.Destroy();

    private void RetryNetwork()
    {
        if (!Runtime.Platform.IsNetworkReachable)
            return;

        closeCheckInternetPanel();
        MainSpawnManager.instance.initGamePlaySpeed();
    }
}
