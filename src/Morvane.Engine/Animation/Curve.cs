namespace Morvane.Engine;

/// <summary>Values spread evenly from 0 to 1 and joined by straight lines.</summary>
public static class Curve
{
    public static float Sample(ReadOnlySpan<float> keys, float t)
    {
        var place = Ease.Linear(t) * (keys.Length - 1);
        var index = (int)place;
        return index == keys.Length - 1 ? keys[index] : float.Lerp(keys[index], keys[index + 1], place - index);
    }
}
