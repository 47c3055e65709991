/*
 * Exercises background work that goes on between a player's taps, by moving time, focus or threads
 * and then looking at what came through. Time advances for the game through Step and Wait, so
 * queued work gets its turn during those calls.
 */
using Morvane.Services;

namespace Morvane.Game.Tests;

/// <summary>What keeps a session going: the send queue, the server clock and the dispatcher.</summary>
public sealed class SessionTests : OnlineTest
{
    [Fact]
    public void TheSendQueueRestsWhileTheGameIsInTheBackgroundAndStopsWithIt()
    {
        var player = Grown();
        var (backend, answers) = (MorvaneGame.Services.Backend, new List<Answer>());
        player.Runtime.SetFocus(false);
        backend.SendQueue.Enqueue(backend.GetServerTime, answers.Add);
        player.Step(5);
        // Five seconds without focus bring no answer, yet the request is kept and is answered
        // exactly once when focus returns.
        Assert.Empty(answers);

        player.Runtime.SetFocus(true);
        player.Step(5);
        Assert.True(Assert.Single(answers).IsSuccess);
        player.Close();
        Assert.False(backend.SendQueue.IsStarted);
    }

    [Fact]
    public void TheServerClockIgnoresAJumpOfTheDevicesAndStopsOnceRead()
    {
        var player = Launch();
        player.Wait(5);
        // Moves the device's clock but not the server's, so a time taken from the device would be
        // three hours out.
        player.Device.Clock.Now += TimeSpan.FromHours(3);
        player.Wait(5);

        var read = Online.getCurrentDateTime();
        Assert.InRange((World.Clock.Now - read).TotalSeconds, -1, 2);
        player.Wait(3);
        Assert.Equal(read, Online.getCurrentDateTime());
    }

    [Fact]
    public void AnActionFromAnotherThreadRunsOnTheGames()
    {
        var player = Launch();
        player.Step();
        var (online, ranOn) = (Online, new List<int>());
        var other = new Thread(() => online.DispatcherAction(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        other.Start();
        // Joining first means the action is already handed over when the game steps, so it can run
        // on the stepping thread alone.
        other.Join();

        player.Step(2);
        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
    }
}
