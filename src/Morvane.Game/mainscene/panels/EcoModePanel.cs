/*
 * Covers the screen with a clock and a bar for holding. It measures nothing itself: its user
 * watches HoldArea, sets Progress and passes the time to ShowTime.
 */
namespace Morvane.Game;

/// <summary>The dark screen of eco mode: a clock, and a bar that fills while the screen is held.</summary>
public sealed class EcoModePanel : ColorBox
{
    private readonly Bar mHoldBar = new(Tone.Neutral, 340, 24);
    /// <summary>
    /// No real minute is -1, so the first ShowTime call writes the clock.
    /// </summary>
    private int mMinute = -1;

    /// <summary>
    /// Alpha 1 makes the dimming colour opaque, so the game does not show through.
    /// </summary>
    public EcoModePanel()
        : base(Theme.Dim with { A = 1 })
    {
        this.Fill().Blocking().With(
            mHoldBar.Dock(Align.Top, 0, 760).With(new Image("UI/Kit/Selection").Tinted(Theme.FaintText).Fill(-4)),
            Clock.Across(440, 130),
            Kit.Text(size: 17, color: Theme.SoftText).Across(712, 36, margin: 40),
            HoldArea.Fill(),
            new Image("UI/MainScene/SleepingMoon").Dock(Align.Top, 0, 190),
            Kit.Text(Texts.Get("SleepMode"), Theme.HeadingSize, color: Theme.FaintText).Across(564, 32));
        AddComponent(new EcoModePanelUI());
    }

    public Label Clock { get; } = new() { FontSize = 88, Color = Theme.SoftText };
    public Widget HoldArea { get; } = new();

    public float Progress
    {
        get => mHoldBar.Value;
        set => mHoldBar.Value = value;
    }

    /// <summary>
    /// Calls within the same minute leave the label alone, so it can be called on every update
    /// without building a new string.
    /// </summary>
    public void ShowTime(DateTime now)
    {
        if (now.Minute != mMinute)
            (mMinute, Clock.Text) = (now.Minute, $"{now:HH:mm}");
    }
}

/// <summary>
/// "2" is the third child, the text below the bar, so it must keep that place.
/// </summary>
public sealed class EcoModePanelUI() : CaptionBinder(("2", "PressSleepMode"));
