namespace Morvane.Dev;

/// <summary>A point of the canvas, and the colour that it has once what is expected there is shown.</summary>
internal readonly record struct Landmark(Vector2 Point, Color Color)
{
    private const float Tolerance = 0.04f;

    public void AwaitOn(XDisplay display)
    {
        var (point, expected) = this;
        VirtualDesktop.Await(() => IsNear(display.ColorAt(point), expected), $"the colour {expected} at {point}");
    }

    public void ClickOn(XDisplay display)
    {
        AwaitOn(display);
        display.Click(Point);
    }

    private static bool IsNear(Color seen, Color expected) =>
        Math.Abs(seen.R - expected.R) < Tolerance && Math.Abs(seen.G - expected.G) < Tolerance && Math.Abs(seen.B - expected.B) < Tolerance;
}
