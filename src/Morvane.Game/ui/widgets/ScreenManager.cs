namespace Morvane.Game;

/// <summary>Sizes the camera so that the screen's short side shows the whole field.</summary>
public sealed class ScreenManager : Component
{
    private const float HalfField = 0.9f;

    public float mFieldOfView { get; private set; }

    public static float HalfHeightFor(float width, float height) => Math.Max(width, height) / Math.Min(width, height) * HalfField;

    // The window keeps the canvas's shape, so the canvas is the screen.
    protected override void OnStart() =>
        Runtime.Camera.HalfHeight = mFieldOfView = HalfHeightFor(Runtime.CanvasWidth, Runtime.CanvasHeight);
}
