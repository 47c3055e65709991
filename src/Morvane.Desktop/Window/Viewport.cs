namespace Morvane.Desktop;

/// <summary>Where the canvas lies in a window: as large as fits, centred, its shape kept.</summary>
internal readonly record struct Viewport(Vector2 Corner, float Scale)
{
    public static Vector2 CanvasSize => new(Runtime.CanvasWidth, Runtime.CanvasHeight);

    public static Viewport Within(float width, float height)
    {
        var scale = Math.Min(width / Runtime.CanvasWidth, height / Runtime.CanvasHeight);
        return new Viewport(Vector2.Round((new Vector2(width, height) - CanvasSize * scale) / 2), scale);
    }

    public Vector2 ToCanvas(Vector2 point) => (point - Corner) / Scale;

    public Vector2 ToWindow(Vector2 point) => Corner + point * Scale;
}
