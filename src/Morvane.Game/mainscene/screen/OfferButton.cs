namespace Morvane.Game;

/// <summary>Something waiting to be taken. It is hidden until then, and rocks its picture to be noticed.</summary>
public sealed class OfferButton : ToneButton
{
    private const float ButtonWidth = 114;

    public OfferButton(Tone tone, string icon, string caption)
        : base(tone)
    {
        var picture = Kit.Icon(icon, 38).Dock(Align.Left, -1, -3);
        this.Sized(ButtonWidth, 42).Hidden()
            .With(Kit.Text(caption, Theme.SmallSize).Fill(35, 0, 4, 4), picture)
            .EveryStep(() => picture.Rotation = 8 * (float)(Math.Sin(Time.RealNow * 12) * Math.Max(0, Math.Sin(Time.RealNow * 2))));
    }

    /// <summary>Gives it its place, to which it glides from the nearer side of the screen whenever it appears.</summary>
    public OfferButton GlidingTo(float x, float y) => this.At(x, y).Carrying(new PositionLerpAnimation
    {
        initialPos = new Vector2(x < Runtime.CanvasWidth / 2 ? -ButtonWidth : Runtime.CanvasWidth, y),
        finalPos = new Vector2(x, y),
        animationSpeed = 14,
    });
}
