using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Every chart has the rows that the game looks up without asking, which is often more than its loader insists on.</summary>
internal sealed class ChartKeysRule : ChartRule
{
    private const int GatedPromotionStage = 5;

    private static readonly Dictionary<Chart, int> RowsNeededToPlay = new()
    {
        [Charts.ItemStageInfo] = GatedPromotionStage + 1,
        [Charts.StatsInfo] = STATS_MAX,
        [Charts.QuestInfo] = QUEST_ACHIVE_HERO_PROMOTION + 1,
    };

    protected override void Check()
    {
        foreach (var chart in Charts.All)
        {
            var keys = Keys(chart);
            var needed = RowsNeededToPlay.GetValueOrDefault(chart, chart.MinimumRows);
            Require(keys.Count >= needed, chart, $"have at least {needed} rows");

            // Bows are numbered from 100.
            if (chart != Charts.WeaponInfo && chart != Charts.WeaponProbInfo)
                Require(keys.SetEquals(Span(0, keys.Count - 1)), chart, "be numbered from 0 without gaps");
        }
    }
}
