using System.Text;
using System.Text.RegularExpressions;
using Morvane.Services;

namespace Morvane.Harness;

// What befalls the device, its files and its line.
public sealed partial class Monkey
{
    private const int LongestOutage = 40;

    private static readonly int[] OddSettings = [int.MinValue, -1, 2, 7, 99, int.MaxValue];

    private static readonly WireAnswer[] Failures =
    [
        WireAnswer.Failure(Status.Unreachable, "the link is cut"),
        WireAnswer.Failure(Status.ServerError, "the server ran into a fault"),
        WireAnswer.Failure(Status.Unauthorized, Refusals.BadAccessToken),
    ];

    private int mOutageEnd;

    /// <summary>The device sleeps, for anything from a minute to two days.</summary>
    private void Sleep()
    {
        var time = TimeSpan.FromMinutes(Math.Pow(2880, mRandom.NextDouble()));
        Note($"sleep {time}");
        mPlayer.World.Skip(time);
    }

    private void CutTheLine() => UnlessLost("cut the line", () =>
    {
        mOutageEnd = ActionsDone + mRandom.Next(LongestOutage);
        mPlayer.Link.Failure = Any(Failures);
        mPlayer.Device.IsNetworkReachable = mRandom.Next(4) > 0;
    });

    private void MendLineIfDue()
    {
        mPlayer.Link.IsDown = ActionsDone < mOutageEnd;
        mPlayer.Device.IsNetworkReachable |= !mPlayer.Link.IsDown;
    }

    private void Restart() => UnlessLost("close the window", Relaunch);

    /// <summary>Leaves rubbish in the file, or gives its settings values that the game never writes.</summary>
    private void DamagePreferences() => UnlessLost("damage the preferences", () =>
    {
        var file = Path.Combine(mPlayer.Device.PersistentFolder, Preferences.FileName);
        var stored = File.Exists(file) ? File.ReadAllText(file) : "";
        mPlayer.Close();
        File.WriteAllBytes(file, Encoding.UTF8.GetBytes(
            mRandom.Next(3) == 0 ? Any(Rubbish) : Regex.Replace(stored, @":-?\d+", _ => $":{Any(OddSettings)}")));
        Relaunch();
    });

    /// <summary>As on a new device: the account comes back from the cloud.</summary>
    private void LosePlayerFile() => UnlessLost("lose the player file", () =>
    {
        mPlayer.Close();
        File.Delete(Path.Combine(mPlayer.Device.PersistentFolder, GameValues.DB_MORVANE_PLAYER));
        Relaunch();
    });

    private void Relaunch()
    {
        Note("start again");
        mPlayer.Relaunch(TimeSpan.FromMinutes(mRandom.Next(2) * mRandom.Next(2000)));
        mPlayer.Step();
    }

    /// <summary>For what can end the game, which does not count as a way out of a screen.</summary>
    private void UnlessLost(string name, Action action)
    {
        if (mWatchdog.IsLookingForWayOut)
            return;

        Note(name);
        action();
    }
}
