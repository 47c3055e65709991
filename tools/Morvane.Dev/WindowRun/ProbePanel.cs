namespace Morvane.Dev;

/// <summary>One widget for each kind of input, on a colour that can be looked for on the screen.</summary>
internal sealed class ProbePanel : ColorBox
{
    public static readonly Color Backdrop = Color.Hex(0x2080c0);

    public ProbePanel()
        : base(Backdrop)
    {
        this.At(0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight / 2).Blocking().With(Button, Field, List);
        Button.OnClick(() => Clicks++);
    }

    public Widget Button { get; } = Kit.Button(Tone.Neutral).At(460, 40, 40, 40);
    public InputField Field { get; } = Kit.Field().At(40, 120, 300, 44);
    public ScrollView List { get; } = Kit.List(new Widget().Sized(300, 2000)).At(40, 200, 300, 200);

    public int Clicks { get; private set; }

    public int FramesDrawn { get; private set; }

    protected override void DrawOver(Painter painter, Rect box, float opacity) => FramesDrawn++;
}
