namespace Morvane.Engine;

/// <summary>Maps the world (y up) onto the canvas (y down).</summary>
public sealed class Camera
{
    /// <summary>Canvas units to one world unit at the usual size; world art is drawn to this scale.</summary>
    public const float ArtUnitsPerWorldUnit = 300;

    /// <summary>The world point that shows at <see cref="CanvasCentre"/>.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees counter-clockwise; the world seems to turn the other way.</summary>
    public float Rotation { get; set; }

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float HalfHeight { get; set; } = Runtime.CanvasHeight / 2 / ArtUnitsPerWorldUnit;

    public Vector2 CanvasCentre { get; set; } = new(Runtime.CanvasWidth / 2, Runtime.CanvasHeight / 2);

    public Color Background { get; set; } = Color.Black;

    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var scale = Runtime.CanvasHeight / 2 / HalfHeight;
            var upright = new Matrix3x2(scale, 0, 0, -scale, CanvasCentre.X - Position.X * scale, CanvasCentre.Y + Position.Y * scale);
            return Rotation == 0 ? upright : upright * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), CanvasCentre);
        }
    }

    public Vector2 WorldToCanvas(Vector2 point) => Vector2.Transform(point, WorldToCanvasMatrix);

    public Vector2 CanvasToWorld(Vector2 point) =>
        Matrix3x2.Invert(WorldToCanvasMatrix, out var back) ? Vector2.Transform(point, back) : Position;
}
