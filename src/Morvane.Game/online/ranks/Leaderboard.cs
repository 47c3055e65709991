using Morvane.Services;

namespace Morvane.Game;

/// <summary>One of the two ranks: how it is named at the back-end, and what was last heard of it.</summary>
internal sealed class Leaderboard
{
    private const string ScoreTableName = "BestStageNo";
    private const string ScoreTableNameG = "BestStageNoG";
    private const string WeekScoreTableName = "WeeklyBestScore";
    private const string WeekScoreTableNameG = "WeeklyBestScoreG";

    public required (string Table, string RankId) Korean { private get; init; }
    public required (string Table, string RankId) Global { private get; init; }

    public string Table => OfServerSet.Table;
    public string RankId => OfServerSet.RankId;

    /// <summary>How many rows of the top are fetched.</summary>
    public required int TopCount { get; init; }

    /// <summary>The game log's types for a first row, for ranking that row, and for a failed update.</summary>
    public required (string Inserted, string Ranked, string Failed) LogTypes { get; init; }

    /// <summary>The player's row in <see cref="Table"/>, once an upload has found or made it.</summary>
    public string? RowId { get; set; }

    public List<RankItem> Top { get; } = [];
    public RankItem Own { get; set; } = new();

    private (string Table, string RankId) OfServerSet => GameValues.IsKoreanSet ? Korean : Global;

    public static Leaderboard BestStage(ServiceConfig config) => new()
    {
        Korean = (ScoreTableName, config.StageRankId),
        Global = (ScoreTableNameG, config.StageRankIdGlobal),
        TopCount = 100,
        LogTypes = ("BestScoreUpdateSuccess", "UpdateRankUserScore", "BestScoreUpdateFailed"),
    };

    public static Leaderboard Weekly(ServiceConfig config) => new()
    {
        Korean = (WeekScoreTableName, config.WeeklyRankId),
        Global = (WeekScoreTableNameG, config.WeeklyRankIdGlobal),
        TopCount = 50,
        LogTypes = ("BestWeekScoreUpdateSuccess", "UpdateUserWeekScore", "BestWeekScoreUpdateFailed"),
    };

    public RankItem? InTop(string? nickname) => Top.Find(row => row.nickname == nickname);
}
