namespace Morvane.Harness;

/// <summary>Keeps a player from a fight that was lost, until the team has grown or a while has passed.</summary>
internal sealed class Setback(Hands hands, TimeSpan patience)
{
    private const double GrowthWorthATry = 1.12;

    private double mStrength;
    private DateTime mTime;

    public bool IsOvercome => Holdings.Strength >= mStrength * GrowthWorthATry || hands.Now - mTime >= patience;

    public void Suffer() => (mStrength, mTime) = (Holdings.Strength, hands.Now);
}
