namespace Morvane.Game;

/// <summary>Something waiting to be taken. It is hidden until then, and rocks its picture to be noticed.</summary>
public sealed class OfferButton : ToneButton
{
    public OfferButton(Tone tone, string icon, string caption)
        : base(tone)
    {
        var picture = Kit.Icon(icon, 38).Dock(Align.Left, -1, -3);
        this.Sized(114, 42).Hidden().Carrying(new PopIn { FromScale = 0.4f, Seconds = 0.3f })
            .With(Kit.Text(caption, Theme.SmallSize).Fill(35, 0, 4, 4), picture)
            .EveryStep(() => picture.Rotation = 8 * (float)(Math.Sin(Time.RealNow * 12) * Math.Max(0, Math.Sin(Time.RealNow * 2))));
    }
}
