namespace Morvane.Harness;

/// <summary>Works the controls at a person's pace, and puts away whatever comes up unasked.</summary>
internal sealed partial class Hands(Player player)
{
    private const double TapSeconds = 0.4;
    private const double QuickTapSeconds = 0.12;
    private const double ReadingSeconds = 5;
    private const double GlanceSeconds = 0.25;
    private const double PatienceSeconds = 15;
    private const double LongestWaitSeconds = 3600;

    public Player Player => player;

    public DateTime Now => player.World.Clock.Now;

    public void Tap(Widget widget) => Tap(() => widget);

    /// <summary>For a widget that may be built anew while the player reaches for it.</summary>
    public void Tap(Func<Widget> widget) => Tap(widget, TapSeconds);

    /// <summary>One of many taps on the same button.</summary>
    public void TapAgain(Widget widget) => Tap(() => widget, QuickTapSeconds);

    public void Hold(Widget widget, double seconds) => player.Hold(Uncover(() => widget), seconds);

    public void Type(InputField field, long number) => player.Type(Uncover(() => field), $"{number}");

    /// <summary>Taps a button that shows an advert, if it shows one, and sits that out.</summary>
    public void Watch(Widget button)
    {
        Tap(button);
        WaitWhile(player.Sees<AdvertCard>);
    }

    /// <summary>Takes note of what a mission, an advert or a sweep has paid.</summary>
    public void CloseReward() => Tap(player.Find<ClearRewardPanel>().Close);

    /// <summary>Waits for the last card of a summon, and leaves the table.</summary>
    public void CloseCards() => Tap(player.Find<ShopResultPanel>().Close);

    public void WaitWhile(Func<bool> condition)
    {
        for (var start = Now; condition(); player.Wait(GlanceSeconds))
        {
            if ((Now - start).TotalSeconds > LongestWaitSeconds)
                throw new StepFailure($"Nothing has moved for an hour. On screen: {string.Join(" | ", player.VisibleTexts())}");
            DismissInterruption();
        }
    }

    private static Widget? ButtonOfInterruption(Node panel) => panel switch
    {
        LevelUpPanel levelUp => levelUp.Confirm,
        ClearFailPanel failure => failure.Close,
        FastBossPanel offer => offer.Accept,
        GuideTextBox advice => advice.Confirm,
        _ => null,
    };

    private void Tap(Func<Widget> widget, double pause)
    {
        player.Tap(Uncover(widget));
        player.Wait(pause);
    }

    private T Uncover<T>(Func<T> widget)
        where T : Widget
    {
        for (var start = Now; (Now - start).TotalSeconds < PatienceSeconds;)
        {
            if (DismissInterruption())
                continue;
            if (player.CanReach(widget()))
                break;
            player.Wait(GlanceSeconds);
        }

        return widget();
    }

    private bool DismissInterruption()
    {
        var scene = MainScene.instance;
        var buttons = scene.Canvas.Children.Concat(scene.Panels.Children).Select(ButtonOfInterruption).OfType<Widget>();
        if (buttons.FirstOrDefault(player.CanReach) is not { } button)
            return false;

        player.Wait(button.Parent is GuideTextBox ? ReadingSeconds : TapSeconds);
        if (player.CanReach(button))
            player.Tap(button);
        return true;
    }
}
