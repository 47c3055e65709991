using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A player has one row in each score table. A run's first upload finds or makes it; later ones update row and rank in one call.
public sealed partial class PermManager
{
    // The best-stage table is defined so: "Level" holds the date that breaks a tie, and "Record" the level as text.
    private const string ScoreColumnName0 = "StageNo";
    private const string ScoreColumnName1 = "Level";
    private const string ScoreColumnName2 = "Record";

    private const string WeekScoreColumnName0 = "BestScore";
    private const string WeekScoreColumnName1 = "Date";
    private const string WeekScoreColumnName2 = "Level";

    private const string GameMaster = "GM";
    private const string Operator = "운영자";

    /// <summary>Uploads the best stage, with the date value of when it was reached.</summary>
    public bool UpdateScore2(int score, int datetime, int lev)
    {
        Trace("UpdateScore2");
        if (nickName is not (GameMaster or Operator))
            Upload(BestStage(score, datetime, lev));
        return true;
    }

    /// <summary>Uploads the week's best score of the enhance dungeon.</summary>
    public bool UpdateWeekScore2(int score, int datetime, int lev)
    {
        Trace($"UpdateWeekScore2 _score : {score}, _datetime : {datetime}, _lev : {lev}");
        if (nickName is not GameMaster)
            Upload(WeeklyBest(score, datetime, lev));
        return true;
    }

    public void InsertScore(int score, int datetime, int level) => InsertRow(BestStage(score, datetime, level));

    public void InsertWeekScore(int score, int datetime, int level) => InsertRow(WeeklyBest(score, datetime, level));

    public void UpdateScore(int score, int datetime, int level) => UpdateRow(BestStage(score, datetime, level));

    public void UpdateWeekScore(int score, int datetime, int level) => UpdateRow(WeeklyBest(score, datetime, level));

    private ScoreUpload BestStage(int score, int datetime, int level) => new(mStageBoard, $"{score}, {datetime}")
    {
        Columns = new() { [ScoreColumnName0] = score, [ScoreColumnName1] = datetime, [ScoreColumnName2] = $"{level}" },
        IsNews = () => Preferences.GetInt(SYS_RANK_BEST_STAGE, int.MaxValue) < score,
        Ranked = () => Preferences.SetInt(SYS_RANK_BEST_STAGE, score),
        Updated = GetRankTop50ByUuid,
    };

    private ScoreUpload WeeklyBest(int score, int datetime, int level) => new(mWeeklyBoard, $"{score}, {datetime}")
    {
        Columns = new() { [WeekScoreColumnName0] = score, [WeekScoreColumnName1] = datetime, [WeekScoreColumnName2] = level },
        IsNews = () => true,
        Updated = GetWeekRankTop50ByUuid,
    };

    private void Upload(ScoreUpload upload)
    {
        if (upload.Board.RowId is not null)
        {
            UpdateRow(upload);
            return;
        }

        Backend.Tables.Read(upload.Board.Table, read =>
        {
            Trace($"플레이어 점수 정보 - {read}");
            if (!read.TryGet(out var rows))
            {
                TraceOnScreen("유저 점수 가져오기 실패");
                checkCommonErrorCase(read);
            }
            else if (rows is [var own, ..])
            {
                upload.Board.RowId = own.Id;
                if (upload.IsNews())
                    UpdateRow(upload);
            }
            else
            {
                InsertRow(upload);
            }
        });
    }

    private void InsertRow(ScoreUpload upload) => Backend.Tables.Insert(upload.Board.Table, upload.Columns, inserted =>
    {
        Trace($"InsertScore - {inserted}");
        if (!inserted.TryGet(out var rowId))
        {
            checkCommonErrorCase(inserted);
            return;
        }

        LogOutcome(upload.Board.LogTypes.Inserted, upload, inserted);
        upload.Board.RowId = rowId;
        Rank(upload, ranked => LogOutcome(upload.Board.LogTypes.Ranked, upload, ranked));
    });

    private void UpdateRow(ScoreUpload upload) => Rank(upload, ranked =>
    {
        TraceOnScreen(ranked.IsSuccess ? "최고점수 저장 성공" : $"최고점수 저장 실패\n{ranked}");
        if (ranked.IsSuccess)
            upload.Updated();
        else
            LogOutcome(upload.Board.LogTypes.Failed, upload, ranked);
    });

    private void Rank(ScoreUpload upload, Action<Answer> done) =>
        Backend.Ranks.UpdateScore(upload.Board.RankId, upload.Board.Table, upload.Board.RowId ?? "", upload.Columns, ranked =>
        {
            Trace($"UpdateUserScore - {ranked}");
            if (ranked.IsSuccess)
                upload.Ranked?.Invoke();
            done(ranked);
            checkCommonErrorCase(ranked);
        });

    private void LogOutcome(string logType, ScoreUpload upload, Answer answer) =>
        InsertLog(logType, (answer.IsSuccess ? "Success : " : "Failed : ") + upload.Summary);

    private void TraceOnScreen(string message)
    {
        if (mIsDebug)
            MainGameManager.instance?.showNotipanel(message);
    }

    private sealed record ScoreUpload(Leaderboard Board, string Summary)
    {
        public required Columns Columns { get; init; }

        /// <summary>Whether a row left by an earlier run is to be overwritten.</summary>
        public required Func<bool> IsNews { get; init; }

        /// <summary>What follows once the rank list holds the score, whether its row is new or not.</summary>
        public Action? Ranked { get; init; }

        /// <summary>What follows a successful update of an existing row.</summary>
        public required Action Updated { get; init; }
    }
}
