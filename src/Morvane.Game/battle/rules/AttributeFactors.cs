using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>How a hero's attribute fares against an enemy's. Skills reward a good match more than shots do.</summary>
public sealed class AttributeFactors
{
    private const int None = -1;
    private const float PlainHeroFactor = 0.8f;
    private const double PlainEnemyFactor = 2;

    private readonly float[][] mFactors;

    private AttributeFactors(float[][] factors) => mFactors = factors;

    // A row per hero attribute, a column per enemy attribute: fire, wind, earth, water, dark, life.
    public static AttributeFactors Shots { get; } = new(
    [
        [1.0f, 1.5f, 1.2f, 1.05f, 1.13f, 1.2f],
        [1.05f, 1.0f, 1.5f, 1.2f, 1.13f, 1.2f],
        [1.2f, 1.05f, 1.0f, 1.5f, 1.13f, 1.2f],
        [1.5f, 1.2f, 1.05f, 1.0f, 1.13f, 1.2f],
        [1.35f, 1.35f, 1.35f, 1.35f, 1.0f, 1.13f],
        [1.13f, 1.13f, 1.13f, 1.13f, 1.43f, 1.0f],
    ]);

    public static AttributeFactors Skills { get; } = new(
    [
        [1.0f, 1.7f, 1.2f, 1.05f, 1.13f, 1.2f],
        [1.05f, 1.0f, 1.7f, 1.2f, 1.13f, 1.2f],
        [1.2f, 1.05f, 1.0f, 1.7f, 1.13f, 1.2f],
        [1.7f, 1.2f, 1.05f, 1.0f, 1.13f, 1.2f],
        [1.35f, 1.35f, 1.35f, 1.35f, 1.0f, 1.13f],
        [1.2f, 1.2f, 1.2f, 1.2f, 1.6f, 1.0f],
    ]);

    public double Apply(double damage, int heroAttribute, int enemyType)
    {
        var enemyAttribute = enemyType % AttributeCount;
        return enemyAttribute == None ? damage * PlainEnemyFactor : Math.Round(Factor(heroAttribute, enemyAttribute) * damage);
    }

    private float Factor(int hero, int enemy) => hero switch
    {
        None => PlainHeroFactor,
        < 0 or >= AttributeCount => 1,
        < GameValues.HERO_TYPE_DARK when enemy < 0 => 1,
        _ => mFactors[hero][Math.Max(enemy, 0)],
    };
}
