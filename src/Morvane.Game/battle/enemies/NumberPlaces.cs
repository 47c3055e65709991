namespace Morvane.Game;

/// <summary>Hands out places for one enemy's damage numbers, so that hits which follow closely can each be read.</summary>
public sealed class NumberPlaces
{
    private const double CrowdedSeconds = 0.25;

    private static readonly Vector2[] Places = [new(0, 0), new(0.05f, -0.07f), new(-0.04f, 0.08f), new(-0.05f, -0.12f), new(0.05f, 0.14f)];

    private double mLastTime = double.NegativeInfinity;
    private int mIndex;

    public Vector2 Next()
    {
        mIndex = Time.Now - mLastTime < CrowdedSeconds ? (mIndex + 1) % Places.Length : 0;
        mLastTime = Time.Now;
        return Places[mIndex];
    }
}
