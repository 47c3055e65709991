namespace Morvane.Engine;

/// <summary>An image that shows being pressed and disabled. Its children sink with it.</summary>
public class Button(Sprite? sprite = null) : Image(sprite)
{
    private const float SinkDepth = 2;

    private static readonly Color PressedShade = new(0.82f, 0.82f, 0.88f);
    private static readonly Color DisabledShade = new(0.6f, 0.6f, 0.66f);

    /// <summary>Shown while it is not interactable; without one the usual sprite is darkened.</summary>
    public Sprite? DisabledSprite { get; set; }

    public override bool TakesPresses => true;

    protected override Vector2 ChildShift => new(0, IsPressed ? SinkDepth : 0);

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if ((Interactable ? Sprite : DisabledSprite ?? Sprite) is not { } sprite)
            return;

        var shade = IsPressed ? PressedShade : !Interactable && DisabledSprite is null ? DisabledShade : Color.White;
        var sunk = box with { Y = box.Y + ChildShift.Y, Height = box.Height - ChildShift.Y };
        DrawSprite(painter, sprite, sunk, (Tint * shade).Faded(opacity));
    }
}
