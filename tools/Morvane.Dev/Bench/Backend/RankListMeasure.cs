using Morvane.Services;

namespace Morvane.Dev;

/// <summary>What reading the top 100 costs among 100,000 ranked players, against among 1,000.</summary>
internal sealed class RankListMeasure : IMeasure
{
    public string Name => "server_ranks_100k_vs_1k";

    public Measurement Take()
    {
        using var many = new CrowdedBackend(100_000);
        using var few = new CrowdedBackend(1_000);
        var (amongMany, amongFew) = Timing.Compare(ReadingTop(many), ReadingTop(few), rounds: 1000);
        return new Measurement(amongMany / amongFew, Target: 2, $"{amongMany:0.000} ms against {amongFew:0.000} ms");
    }

    private static Action ReadingTop(CrowdedBackend crowded)
    {
        var token = crowded.LogInNewPlayer();
        return () => _ = crowded.Backend.Call(Operations.GetTopRanks, CrowdedBackend.Top100, token).Value;
    }
}
