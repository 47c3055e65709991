namespace Morvane.Engine;

/// <summary>A picture in the world, its pivot on the node's position.</summary>
public class SpriteNode(Sprite? sprite = null) : WorldNode
{
    private const int OutlineDirections = 8;

    public SpriteNode(string spriteName)
        : this(Sprites.Find(spriteName))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds its light to what lies beneath.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Laid over the picture's shape; its alpha is the strength.</summary>
    public Color Flash { get; set; } = Color.Clear;

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>In art units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || Tint.A <= 0)
            return;

        if (OutlineWidth > 0)
            DrawOutline(painter, sprite);
        painter.Sprite(sprite, sprite.Bounds, Tint, IsAdditive);
        if (Flash.A > 0)
            painter.Silhouette(sprite, sprite.Bounds, Flash.Faded(Tint.A));
    }

    private void DrawOutline(Painter painter, Sprite sprite)
    {
        for (var i = 0; i < OutlineDirections; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineDirections);
            var shifted = new Rect(new Vector2(cos, sin) * OutlineWidth - sprite.Pivot, sprite.Size);
            painter.Silhouette(sprite, shifted, OutlineColor.Faded(Tint.A));
        }
    }
}
