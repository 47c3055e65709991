namespace Morvane.Game;

/// <summary>Outlines the picture of the sprite node that carries it.</summary>
public sealed class SpriteOutline : Component
{
    private const float ArtUnitsPerSize = 3;

    public Color color { get; set; } = Color.White;

    public int outlineSize { get; set; } = 1;

    /// <summary>Has the outline drawn at every step.</summary>
    public bool isOutline { get; set; }

    public void UpdateOutline(bool outline)
    {
        if (Node is SpriteNode sprite)
            (sprite.OutlineColor, sprite.OutlineWidth) = (color, outline ? outlineSize * ArtUnitsPerSize : 0);
    }

    protected override void OnEnable()
    {
        outlineSize = 1;
        UpdateOutline(false);
    }

    protected override void OnDisable() => UpdateOutline(false);

    protected override void OnUpdate()
    {
        if (isOutline)
            UpdateOutline(true);
    }
}
