namespace Morvane.Engine;

/// <summary>The rules' random numbers. Mere decoration keeps a stream of its own, so that drawing never changes a roll.</summary>
public static class Rng
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Runtime.Current.Random.NextSingle();
}
