using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Reading the ranks.
public sealed partial class PermManager
{
    private readonly Leaderboard mStageBoard = Leaderboard.BestStage(Config);
    private readonly Leaderboard mWeeklyBoard = Leaderboard.Weekly(Config);
    private readonly List<RankRewardItem> mRankRewardList = [];

    public IReadOnlyList<RankItem> rankTop50DataList => mStageBoard.Top;
    public IReadOnlyList<RankItem> weekRankTop50DataList => mWeeklyBoard.Top;
    public RankItem myRankData { get => mStageBoard.Own; set => mStageBoard.Own = value; }
    public RankItem myWeekRankData { get => mWeeklyBoard.Own; set => mWeeklyBoard.Own = value; }

    public void GetRankTop50ByUuid() => FetchTop(mStageBoard, then: GetMyRank);

    public void GetWeekRankTop50ByUuid() => FetchTop(mWeeklyBoard, then: GetMyWeekRank);

    public void GetMyRank() => FetchOwn(mStageBoard);

    /// <summary>Also the weekly reset: a player whom this week's rank does not know has no best score.</summary>
    public void GetMyWeekRank() => FetchOwn(mWeeklyBoard, whenUnranked: ResetWeeklyBest);

    /// <summary>The tag that the chat puts before the name of a player in the all-time top; empty for any other.</summary>
    public string GetUserRankIfExist(string nick) => mStageBoard.InTop(nick) is { } row ? $"[{row.rank}위]" : "";

    /// <summary>The weekly rank's rewards, read once; null when they cannot be read.</summary>
    public IReadOnlyList<RankRewardItem>? GetRankRewardList()
    {
        if (mRankRewardList.Count > 0)
            return mRankRewardList;

        var answer = Backend.Ranks.GetRewards(mWeeklyBoard.RankId);
        if (!answer.TryGet(out var bands))
        {
            Log.Error($"{answer}");
            return null;
        }

        mRankRewardList.AddRange(bands.Select(band => new RankRewardItem(band.StartRank, band.EndRank, band.Gift.ItemName, band.Gift.Num)));
        mRankRewardList.ForEach(band => Trace($"{band}"));
        return mRankRewardList;
    }

    private static void ResetWeeklyBest()
    {
        if (PlayerDB.GetStageDataByNo(EQUIPUP_STAGE_CATEGORY) is { } stage)
        {
            stage.BestScore = 0;
            PlayerDB.UpdateStageData(stage);
        }

        MainSpawnManager.instance?.setBestScoreByCategory(EQUIPUP_STAGE_CATEGORY, 0);
    }

    private void FetchTop(Leaderboard board, Action then) => Backend.Ranks.GetTop(board.RankId, board.TopCount, answer =>
    {
        if (!answer.TryGet(out var entries))
        {
            Log.Info($"랭킹 불러오기 실패 - {answer}");
            checkCommonErrorCase(answer);
            return;
        }

        board.Top.Clear();
        board.Top.AddRange(entries.Select(RankItem.Of));
        RankComparer.SortAndNumber(board.Top);
        then();
    });

    private void FetchOwn(Leaderboard board, Action? whenUnranked = null) => Backend.Ranks.GetOwn(board.RankId, answer =>
    {
        board.Own = RankItem.EmptyRank;
        if (!answer.TryGet(out var entry))
        {
            Log.Info($"유저 랭킹 불러오기 실패 - {answer}");
            checkCommonErrorCase(answer);
        }
        else if (entry is null)
        {
            whenUnranked?.Invoke();
        }
        else
        {
            // The top list breaks ties, so its row has the rank that the others see.
            board.Own = (entry.Rank <= board.TopCount ? board.InTop(nickName) : null) ?? RankItem.Of(entry);
        }

        Trace($"유저 랭킹 - {board.Own}");
    });
}
