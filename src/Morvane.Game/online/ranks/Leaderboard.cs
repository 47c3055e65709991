using Morvane.Services;

namespace Morvane.Game;

/// <summary>One of the two ranks: how it is named at the back-end, and what was last heard of it.</summary>
internal sealed class Leaderboard
{
    private readonly string mTable;
    private readonly Func<ServiceConfig, string> mRankId;

    private Leaderboard(string table, Func<ServiceConfig, string> rankId) => (mTable, mRankId) = (table, rankId);

    public string Table => GameValues.IsKoreanSet ? mTable : mTable + "G";
    public string RankId => mRankId(MorvaneGame.Services.Config);

    /// <summary>How many rows of the top are fetched.</summary>
    public required int TopCount { get; init; }

    /// <summary>The game log's types for a first row, for ranking that row, and for a failed update.</summary>
    public required (string Inserted, string Ranked, string Failed) LogTypes { get; init; }

    /// <summary>The player's row in <see cref="Table"/>, once an upload has found or made it.</summary>
    public string? RowId { get; set; }

    public List<RankItem> Top { get; } = [];
    public RankItem Own { get; set; } = new();

    public static Leaderboard BestStage() =>
        new("BestStageNo", config => GameValues.IsKoreanSet ? config.StageRankId : config.StageRankIdGlobal)
        {
            TopCount = 100,
            LogTypes = ("BestScoreUpdateSuccess", "UpdateRankUserScore", "BestScoreUpdateFailed"),
        };

    public static Leaderboard Weekly() =>
        new("WeeklyBestScore", config => GameValues.IsKoreanSet ? config.WeeklyRankId : config.WeeklyRankIdGlobal)
        {
            TopCount = 50,
            LogTypes = ("BestWeekScoreUpdateSuccess", "UpdateUserWeekScore", "BestWeekScoreUpdateFailed"),
        };

    public RankItem? InTop(string? nickname) => Top.Find(row => row.nickname == nickname);
}
