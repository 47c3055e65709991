namespace Morvane.Harness;

// What it does with the pointer and the keys.
public sealed partial class Monkey
{
    private static readonly string[] Rubbish =
    [
        "", " ", "0", "1", "3", "-1", "-", "999", "2147483647", "2147483648", "99999999999999999999", "1e9", "0.5", "٣", Coupon,
        "Aster", "별빛", "Bramble", "Quill7", "น้ำแข็ง", "Ngọc", "😀👨‍👩‍👧", "\ufffd", "a\u0301\u0301\u200b\u202e", "a\nb\tc\0", "{0}{", "%s\\",
        "<color=#ff0000>", "</color><", "'; drop table PlayerData; --", "\"},", "a,b/c_d:e", "../../x", new('W', 500),
    ];

    private Vector2 AnyPoint => new(mRandom.NextSingle() * Runtime.CanvasWidth, mRandom.NextSingle() * Runtime.CanvasHeight);

    /// <summary>What it can do, each with its share of ten thousand actions.</summary>
    private (int Share, Action Do)[] Habits => field ??=
    [
        (7293, TapControl), (600, Hammer), (700, TapAnywhere), (250, Hold), (250, Drag), (100, TurnWheel), (100, LoseFocus),
        (400, Pause), (60, Idle), (1, WalkAway), (100, Smite), (110, PressBack),
        (12, Sleep), (14, CutTheLine), (6, Restart), (2, DamagePreferences), (2, LosePlayerFile),
    ];

    private void Act()
    {
        MendLineIfDue();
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

    private void Idle() => Wait(mRandom.NextDouble() * 15);

    /// <summary>Now and then long enough for buffs to end and the periodic jobs to run.</summary>
    private void WalkAway() => Wait(Math.Pow(mRandom.NextDouble(), 5) * TimeSpan.FromMinutes(90).TotalSeconds);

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
}
