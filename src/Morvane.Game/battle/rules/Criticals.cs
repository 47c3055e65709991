/*
 * Rolls whether a hit is critical, from a chance in thousandths, and turns the result into a
 * damage factor.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Critical hits. Chance beyond certainty becomes the chance of the stronger kind.</summary>
public static class Criticals
{
    private const int Certain = 1000;

    public static int Roll(int perMille, int critical, int doubleCritical)
    {
        // At 1300 every hit is critical, and about 30% of them are of the stronger kind.
        if (perMille > Certain)
            return Rng.Range(Certain, 2 * Certain) < perMille ? doubleCritical : critical;
        return Rng.Range(0, Certain) < perMille ? critical : CRITICAL_ATTACK_0;
    }

    /// <summary>
    /// The bonus adds to critical factors only; a plain hit stays at 1.
    /// </summary>
    public static double Factor(int result, float bonus) => result switch
    {
        CRITICAL_ATTACK_1 or CRITICAL_SKILL_1 => CRITICAL_DAMAGE_LEV1 + bonus,
        CRITICAL_ATTACK_2 or CRITICAL_SKILL_2 => CRITICAL_DAMAGE_LEV2 + bonus,
        _ => 1,
    };
}
