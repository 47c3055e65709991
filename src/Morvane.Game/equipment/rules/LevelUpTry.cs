namespace Morvane.Game;

/// <summary>The price and the odds of one try at the next level.</summary>
/// <param name="Coins">Paid whether it succeeds or not.</param>
/// <param name="Stones">Paid whether it succeeds or not.</param>
/// <param name="BaseChance">In percent.</param>
/// <param name="Bonus">The percent that earlier failures add; null when there were none.</param>
public readonly record struct LevelUpTry(long Coins, int Stones, int BaseChance, int? Bonus)
{
    public int Chance => BaseChance + (Bonus ?? 0);
}
