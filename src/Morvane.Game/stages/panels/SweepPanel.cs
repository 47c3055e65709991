/*
 * Lays out the sweep dialog once in the constructor; Show then swaps the record text and two
 * sprites. Counter and Sweep are left to the caller, since the panel itself sets no count and
 * handles no click. The fixed texts come from SweepPanelUI by child path.
 */
namespace Morvane.Game;

/// <summary>Asks how many times to take a dungeon's best result again, without a battle.</summary>
public sealed class SweepPanel : Dialog
{
    private readonly Image mKeyIcon = Kit.Icon(size: 48).At(-56, -2);
    private readonly Image mPrize = Kit.Icon(size: 76);

    public SweepPanel()
    {
        // The key icon becomes part of the count row, yet stays in a field so that Show can change
        // its sprite.
        Counter = new CountRow(Kit.Filler(), mKeyIcon);
        Frame(420, 404,
            new Widget().Fill().With(
                Kit.Title(),
                Kit.Well().Across(72, 112, margin: 20).With(
                    new Widget { ClipsChildren = true }.Fill(3).With(Kit.Rays(220, Theme.Gold.Faded(0.6f)).Dock(Align.Centre, -108)),
                    mPrize.Dock(Align.Centre, -108))),
            BestRecord.At(176, 120, 212, 48).With(Kit.Text(color: Theme.SoftText).Across(-28, 28)),
            Counter.Dock(Align.Top, 24, 264),
            Sweep.Dock(Align.Bottom, 0, -24),
            Kit.Text(size: 14, color: Theme.SoftText).Across(192, 64, margin: 24),
            Close);
        AddComponent(new SweepPanelUI());
    }

    public Label BestRecord { get; } = Kit.Text(size: 32, color: Theme.Gold);
    public CountRow Counter { get; }
    public TextButton Sweep { get; } = Kit.Button(Tone.Confirm, width: 220, height: 52);
    public Button Close { get; } = Kit.CloseButton();

    public void Show(string bestRecord, string prizeIcon, string keyIcon)
    {
        BestRecord.Text = bestRecord;
        mPrize.SetSprite(prizeIcon);
        mKeyIcon.SetSprite(keyIcon);
    }
}

/// <summary>
/// The paths follow the order of the widgets passed to Frame: 0/3/0 is the label inside Sweep, 0/4
/// the small soft text.
/// </summary>
public sealed class SweepPanelUI() : EarlyCaptionBinder(
    ("0/0/0", "SweepingUp"), ("0/1/0", "BestRecord"), ("0/3/0", "SweepingUp"), ("0/4", "SweepingUpConts"));
