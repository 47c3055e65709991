/*
 * Holds the widgets of a running stage and hands each to its slot on the main screen. They are
 * made with the hud, so they can be reached before PlaceOn is called.
 */
namespace Morvane.Game;

/// <summary>The controls and displays of the running stage.</summary>
public sealed class BattleHud
{
    public StagePlate Plate { get; } = new();
    public StageCurtain Curtain { get; } = new();
    public StageBanner Banner { get; } = new();
    public SwitchButton SpeedButton { get; } = new(Tone.Neutral, "UI/Battle/Fast", new Pulse());
    public SwitchButton AutoButton { get; } =
        new(Tone.Confirm, "UI/Battle/Cycle", new RotationAnimation { rotationSpeed = 160, direction = -1 });
    public HotTimeButton HotTimeButton { get; } = new HotTimeButton().Hidden();

    /// <summary>The notices of dropped items.</summary>
    public Column Drops { get; } = new Column(gap: 2) { Alignment = 0, StretchX = (2, 0) }.Dock(Align.Bottom).PassThrough();

    /// <summary>
    /// Passes on the same instances at each call, so one hud serves one screen.
    /// </summary>
    public void PlaceOn(MainScreen screen)
    {
        screen.FieldOverlay.AddAll(Curtain, Banner);
        screen.StageSlot.Add(Plate);
        screen.DropSlot.Add(Drops);
        screen.HotTimeSlot.Add(HotTimeButton);
        screen.SpeedSlot.Add(SpeedButton);
        screen.AutoSlot.Add(AutoButton);
    }
}
