/*
 * Draws a tick box, a caption and a button in one row, and keeps the agreed state in the
 * visibility of the tick picture, so that there is no second flag to hold in step.
 */
namespace Morvane.Game;

/// <summary>One thing to agree to. Its caption ticks the box as well.</summary>
public sealed class AgreementLine : Image
{
    private readonly Image mTick = Kit.Tick().Dock(Align.Centre, 2, -2).Hidden();

    public AgreementLine()
        : base("UI/Kit/Raised") => this.Across(0, 64, margin: 20).With(
        Box.Dock(Align.Left, 14).With(mTick),
        Caption.Fill(58, 4, 108, 4),
        View.Dock(Align.Right, -12));

    public Image Box { get; } = Kit.Icon("UI/Kit/Field", 32);
    public Label Caption { get; } = Kit.Text(align: Align.Left);
    public TextButton View { get; } = Kit.Button(Tone.Neutral, width: 88, height: 40);

    public bool IsAgreed
    {
        get => mTick.Active;
        set => mTick.Active = value;
    }

    /// <summary>
    /// A click runs the callback and leaves the tick as it is; the caller has to set IsAgreed
    /// itself.
    /// </summary>
    public void OnTick(Action flip)
    {
        Box.OnClick(flip);
        Caption.OnClick(flip);
    }
}
