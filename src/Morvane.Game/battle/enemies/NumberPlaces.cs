namespace Morvane.Game;

/// <summary>Hands out places for one enemy's damage numbers, so that hits which follow closely can each be read.</summary>
public sealed class NumberPlaces
{
    private const double CrowdedSeconds = 0.25;

    private static readonly Vector2[] Places = [new(0, 0), new(0.05f, 0.09f), new(-0.05f, -0.04f), new(-0.03f, 0.15f)];

    private double mLastTime = double.NegativeInfinity;
    private int mIndex;

    public Vector2 Next()
    {
        mIndex = Time.Now - mLastTime < CrowdedSeconds ? (mIndex + 1) % Places.Length : 0;
        mLastTime = Time.Now;
        return Places[mIndex];
    }
}
