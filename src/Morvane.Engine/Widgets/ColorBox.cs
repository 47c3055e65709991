namespace Morvane.Engine;

/// <summary>A flat box of colour: dimming, rules, stripes.</summary>
public class ColorBox(Color color, float radius = 0) : Widget
{
    public Color Color { get; set; } = color;

    protected override void Draw(Painter painter, Rect box, float opacity) => painter.Box(box, Color.Faded(opacity), radius);
}
