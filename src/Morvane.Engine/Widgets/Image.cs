namespace Morvane.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillFrom
{
    Left,
    Top,
}

/// <summary>A picture in a box. A sliced sprite is stretched over the box; any other keeps its shape and is centred.</summary>
public class Image : Widget
{
    /// <summary>Starts at the sprite's own size.</summary>
    public Image(Sprite? sprite = null) => (Sprite, Size) = (sprite, sprite?.Size ?? default);

    public Image(string spriteName)
        : this(Sprites.Find(spriteName))
    {
    }

    public Sprite? Sprite { get; set; }

    protected override bool DrawsPicturesOrTexts => true;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds its light to what lies beneath.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Stretches an unsliced sprite over the box as well.</summary>
    public bool Stretches { get; set; }

    /// <summary>How much of the picture shows, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillFrom FillFrom { get; set; }

    public void SetSprite(string spriteName) => Sprite = Sprites.Find(spriteName);

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Sprite is not { } sprite || FillAmount == 0)
            return;

        // A sliced bar is drawn shorter rather than cut off, which keeps its round end.
        if (FillAmount == 1 || (sprite.Slice is not null && FillFrom == FillFrom.Left))
        {
            DrawSprite(painter, sprite, FilledPart(box), Tint.Faded(opacity));
            return;
        }

        painter.Canvas.Save();
        painter.Canvas.ClipRect(FilledPart(box).ToSkia());
        DrawSprite(painter, sprite, box, Tint.Faded(opacity));
        painter.Canvas.Restore();
    }

    protected void DrawSprite(Painter painter, Sprite sprite, Rect box, Color tint)
    {
        if (sprite.Slice is { } slice)
        {
            painter.Sliced(sprite, slice, box, tint);
            return;
        }

        var size = Stretches ? box.Size : sprite.Size * Math.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        painter.Sprite(sprite, new Rect(box.Centre - size / 2, size), tint, IsAdditive, stays: true);
    }

    private Rect FilledPart(Rect box) =>
        FillFrom == FillFrom.Left ? box with { Width = box.Width * FillAmount } : box with { Height = box.Height * FillAmount };
}
