namespace Morvane.Dev;

/// <summary>What a measure found.</summary>
/// <param name="Value">The ratio; lower is better.</param>
/// <param name="Target">The most it should be.</param>
/// <param name="Detail">The figures behind it, in a few words.</param>
internal sealed record Measurement(double Value, double Target, string Detail)
{
    /// <summary>Turns it round, for a speed: the target is the least it should be.</summary>
    public bool HigherIsBetter { get; init; }
}
