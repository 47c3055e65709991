namespace Morvane.Game;

/// <summary>Dims the row of a stage that is not open yet, and says why in child 0. Hidden at first.</summary>
public sealed class LockOverlay : ColorBox
{
    public LockOverlay()
        : base(Theme.Ink.Faded(0.55f), radius: 10) =>
        this.Fill().Hidden().With(Reason.Sized(120, 64).Dock(Align.Right, -52), Kit.Icon("UI/Icon/Lock", 36).Dock(Align.Right, -12));

    public Label Reason { get; } = Kit.Text(size: Theme.SmallSize, align: Align.Right, color: Theme.SoftText);
}
