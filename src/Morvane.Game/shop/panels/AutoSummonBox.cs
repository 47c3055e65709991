namespace Morvane.Game;

/// <summary>A caption with a tick box (child 0, the tick being its child 0) at its left. The whole of it can be pressed.</summary>
public sealed class AutoSummonBox : Label
{
    private const float BoxSide = 32;
    private const float Indent = BoxSide + 8;

    private readonly Image mTick = Kit.Tick().Dock(Align.Centre, 2, -2).Hidden();

    public AutoSummonBox()
    {
        (FontSize, OutlineColor, OutlineWidth, TextAlign) = (Theme.BodySize, Theme.Ink, 1.8f, Align.Left);
        Add(Kit.Icon("UI/Kit/Field", BoxSide).Dock(Align.Left).With(mTick));
        this.Sounding();
    }

    public bool IsTicked
    {
        get => mTick.Active;
        set => mTick.Active = value;
    }

    protected override void Draw(Painter painter, Rect box, float opacity) => base.Draw(painter, box with { X = box.X + Indent }, opacity);
}
