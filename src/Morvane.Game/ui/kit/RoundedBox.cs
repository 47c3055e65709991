namespace Morvane.Game;

/// <summary>A plain colour with the corners of a card, to lie beneath a card's see-through back.</summary>
public class RoundedBox : Widget
{
    private const float CornerRadius = 10;

    public Color Color { get; set; }

    protected override void Draw(Painter painter, Rect box, float opacity) => painter.Box(box, Color.Faded(opacity), CornerRadius);
}
