using System.Text.Json;

namespace Morvane.Dev;

/// <summary>Plays a campaign, prints a line a day, and judges the goals of the game's balance.</summary>
internal static class SensiblePlay
{
    public static int Run(int seed, int days, bool asJson)
    {
        if (days < 1)
        {
            Console.Error.WriteLine("--days must be at least 1.");
            return 1;
        }

        using var campaign = new Campaign(seed);
        while (campaign.Days.Count < days)
        {
            var day = campaign.PlayDay();
            if (!asJson)
                Console.WriteLine(day);
        }

        List<Verdict> goals = [.. campaign.Judge(), JudgeItems(), .. Endgame.Judge(seed)];
        Console.WriteLine(asJson
            ? JsonSerializer.Serialize(new { seed, campaign.Days, goals }, JsonOutput.Style)
            : string.Join('\n', goals));
        return goals.TrueForAll(goal => goal.Holds) ? 0 : 1;
    }

    private static Verdict JudgeItems() => Verdict.Unless(
        "every item that something costs can be earned",
        new ItemChartsRule().Findings(Repository.Locate()),
        "the charts give each a source");
}
