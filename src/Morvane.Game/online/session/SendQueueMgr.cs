using Morvane.Services;

namespace Morvane.Game;

/// <summary>Runs the back-end client's send queue for as long as the game does.</summary>
public sealed class SendQueueMgr : Component
{
    private static SendQueue Queue => MorvaneGame.Services.Backend.SendQueue;

    protected override void OnCreate()
    {
        if (!Queue.IsStarted)
            Queue.Start(fault => Log.Info($"{fault}"), Log.Info);
        Runtime.FocusChanged += FollowFocus;
        Runtime.Quitting += Queue.Stop;
    }

    protected override void OnUpdate() => Queue.Poll();

    private static void FollowFocus(bool hasFocus)
    {
        if (hasFocus)
            Queue.Resume();
        else
            Queue.Pause();
    }
}
