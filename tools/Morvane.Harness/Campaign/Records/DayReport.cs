using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>An account at the end of a day's play. Stages and levels are counted from 1, as the player sees them.</summary>
/// <param name="Mission">The missions that have been claimed.</param>
/// <param name="HeroLevel">The team's average.</param>
/// <param name="Promotions">Of all heroes together.</param>
/// <param name="RunSeconds">The median of the day's runs of the highest basic stage, in game time; null if none was finished.</param>
public sealed record DayReport(
    int Day, int Stage, long Level, int Mission, int Heroes, int HeroLevel, int Promotions, long Coins, long Crystals, int? RunSeconds)
{
    public override string ToString() =>
        $"day {Day,2}  stage {Stage,3}  level {Level,3}  mission {Mission,3}  heroes {Heroes,2} (team level {HeroLevel,3}, " +
        $"promotions {Promotions,2})  coins {Coins,11:#,0}  crystals {Crystals,6:#,0}  run {RunSeconds?.ToString() ?? "-",3} s";

    internal static DayReport Now(int day, List<double> runs) => new(
        day,
        BossesBeaten + 1,
        Account.Level + 1,
        MissionNo,
        Holdings.OwnedHeroes.Count(),
        (int)Team.Average(hero => hero.HeroLevel + 1),
        Holdings.OwnedHeroes.Sum(hero => hero.Promotion),
        Account.Coin,
        Account.Crystal,
        runs.Count == 0 ? null : (int)runs.Order().ElementAt(runs.Count / 2));
}
