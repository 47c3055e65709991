using System.Text;
using System.Text.RegularExpressions;

namespace Morvane.Harness;

public sealed partial class Monkey
{
    private const int LongestOutage = 40;

    private static readonly string[] Rubbish =
    [
        "", " ", "0", "1", "3", "-1", "-", "999", "2147483647", "2147483648", "99999999999999999999", "1e9", "0.5", "٣", Coupon,
        "Aster", "별빛", "Bramble", "Quill7", "น้ำแข็ง", "Ngọc", "😀👨‍👩‍👧", "\ufffd", "a\u0301\u0301\u200b\u202e", "a\nb\tc\0", "{0}{", "%s\\",
        "<color=#ff0000>", "</color><", "'; drop table PlayerData; --", "\"},", "a,b/c_d:e", "../../x", new('W', 500),
    ];

    private static readonly int[] OddSettings = [int.MinValue, -1, 2, 7, 99, int.MaxValue];

    private int mOutageEnd;

    private Vector2 AnyPoint => new(mRandom.NextSingle() * Runtime.CanvasWidth, mRandom.NextSingle() * Runtime.CanvasHeight);

    /// <summary>What it can do, each with its share of ten thousand actions.</summary>
    private (int Share, Action Do)[] Habits => field ??=
    [
        (7300, TapControl), (600, Hammer), (700, TapAnywhere), (250, Hold), (250, Drag), (100, TurnWheel), (100, LoseFocus),
        (400, Pause), (60, Idle), (100, Smite), (110, PressBack),
        (12, Sleep), (10, CutTheLine), (6, Restart), (2, DamagePreferences),
    ];

    private void Act()
    {
        mPlayer.Link.IsDown = ActionsDone < mOutageEnd;
        if (mPlayer.Runtime.Input.FocusedField is { } field && mRandom.Next(2) == 0)
        {
            TypeInto(field);
            return;
        }

        var roll = mRandom.Next(Habits.Sum(habit => habit.Share));
        Habits.First(habit => (roll -= habit.Share) < 0).Do();
    }

    private void TapControl() => mPlayer.TapAt(AimAtControl("tap"));

    /// <summary>Taps one spot again and again, at times faster than the game steps.</summary>
    private void Hammer()
    {
        var point = AimAtControl("hammer");
        for (var taps = mRandom.Next(2, 9); taps > 0 && !mPlayer.Runtime.IsQuitRequested; taps--)
        {
            mPlayer.Runtime.Input.PressPointer(point);
            mPlayer.Runtime.Input.ReleasePointer(point);
            mPlayer.Step(mRandom.Next(3));
        }
    }

    private void TapAnywhere()
    {
        var point = AnyPoint;
        Note($"tap {point}");
        mPlayer.TapAt(point);
    }

    private void Hold() => mPlayer.HoldAt(AimAtControl("hold"), seconds: mRandom.NextDouble() * 4);

    private void Drag() => mPlayer.Drag(AimAtControl("drag"), AnyPoint);

    private void TurnWheel()
    {
        mPlayer.Runtime.Input.MovePointer(AimAtControl("wheel over"));
        mPlayer.Runtime.Input.Scroll(mRandom.Next(-30, 31));
        mPlayer.Step();
    }

    /// <summary>The window goes to the back in the middle of a press.</summary>
    private void LoseFocus()
    {
        mPlayer.Runtime.Input.PressPointer(AimAtControl("lose the focus on"));
        mPlayer.Step();
        mPlayer.Runtime.SetFocus(false);
        mPlayer.Step();
        mPlayer.Runtime.SetFocus(true);
    }

    private void TypeInto(InputField field)
    {
        var text = Any(Rubbish);
        Note($"type \"{text[..Math.Min(text.Length, 30)]}\" into {field}");
        for (var left = mRandom.Next(4) > 0 ? field.Text.Length : 0; left > 0; left--)
            mPlayer.Runtime.Input.PressKey(EditKey.Backspace);
        if (mRandom.Next(8) == 0)
            mPlayer.Runtime.Input.Compose(text);
        else
            mPlayer.Runtime.Input.TypeText(text);
        mPlayer.Press(Any(Enum.GetValues<EditKey>()));
    }

    private void Pause() => Wait(mRandom.NextDouble());

    private void Idle() => Wait(mRandom.NextDouble() * 30);

    private void Wait(double seconds)
    {
        Note($"wait {seconds:0.0} s");
        mPlayer.Wait(seconds);
    }

    /// <summary>Every enemy dies as it appears for a while, since no random deck would win the hard stages.</summary>
    private void Smite()
    {
        if (mPlayer.Runtime.Scene is not MainScene)
            return;

        Note("smite");
        var end = Time.RealNow + mRandom.NextDouble() * 15;
        mPlayer.KillUntil(() => Time.RealNow >= end || Time.Scale == 0 || mPlayer.Runtime.IsQuitRequested);
    }

    private void PressBack() => UnlessLost("press back", mPlayer.Back);

    /// <summary>The device sleeps, for anything from a minute to two days.</summary>
    private void Sleep()
    {
        var time = TimeSpan.FromMinutes(Math.Pow(2880, mRandom.NextDouble()));
        Note($"sleep {time}");
        mPlayer.World.Skip(time);
    }

    private void CutTheLine() => UnlessLost("cut the line", () => mOutageEnd = ActionsDone + mRandom.Next(LongestOutage));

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
