/*
 * Takes scores from the players' table rows and reads them back as placed lists. Update writes the
 * row through Rows, then copies the rank's two columns from the stored cells into scores, under
 * the week that WeekOf gives. Top and Own look up that same week, so they see only the scores
 * filed in it. Find refuses an unknown rank id before anything is read or written.
 */
namespace Morvane.Backend;

/// <summary>The rank lists. A weekly rank files its scores by week, so a new week starts empty without anybody clearing it.</summary>
internal sealed class Ranks(BackendConfig config, Rows rows, WeekCalendar calendar)
{
    private const int MaxListLength = 100;
    private const long AllTime = 0;

    public void Update(Store store, long account, ScoreUpdate update)
    {
        var rank = Find(update.RankId);
        Require.That(update.Row.Table == rank.Table, Status.BadRequest, $"this rank is taken from the table {rank.Table}");
        // Must come before the reads below: it checks that the row belongs to the account, which
        // NumberIn does not. The score then comes from the stored cells, so a column left out of
        // this update counts with its earlier value.
        rows.Update(store, account, update.Row);

        var score = Rows.NumberIn(store, update.Row.Id, rank.ScoreColumn)
            ?? throw new RefusalException(Status.BadRequest, $"{rank.ScoreColumn} must be a number");
        var record = Rows.NumberIn(store, update.Row.Id, rank.RecordColumn) ?? 0;
        Require.That(score == (int)score && record == (int)record, Status.BadRequest, "a score and its record must fit in 32 bits");
        // The latest score replaces the one filed for that week, even when it is lower.
        store.Execute(
            """
            INSERT INTO scores (rank_id, week, account_id, score, record) VALUES (@Id, @week, @account, @score, @record)
            ON CONFLICT (account_id, rank_id, week) DO UPDATE SET score = excluded.score, record = excluded.record
            """,
            new { rank.Id, week = WeekOf(store, rank), account, score, record });
    }

    /// <summary>Reads only the head of an index, so its cost does not grow with the number of players.</summary>
    public RankEntry[] Top(Store store, RankQuery query)
    {
        var rank = Find(query.RankId);
        var best = store.Query<(string? Nickname, long Score, long Record)>(
            """
            SELECT (SELECT nickname FROM accounts WHERE id = account_id), score, record FROM scores
            WHERE rank_id = @Id AND week = @week ORDER BY score DESC, record, account_id LIMIT @limit
            """,
            new { rank.Id, week = WeekOf(store, rank), limit = Require.Limit(query.Limit, MaxListLength) });

        var entries = new RankEntry[best.Count];
        foreach (var (i, (nickname, score, record)) in best.Index())
        {
            // Equal scores share a place and the next lower one skips ahead: 90, 80, 80, 70 get
            // places 1, 2, 2, 4.
            var place = i > 0 && entries[i - 1].Score == score ? entries[i - 1].Rank : i + 1;
            entries[i] = new RankEntry(nickname, place, score, record);
        }

        return entries;
    }

    public RankEntry[] Own(Store store, long account, RankName name)
    {
        var rank = Find(name.RankId);
        // Counts only strictly higher scores, so ties get the same place as in Top; an account
        // with no score filed gets an empty array.
        var own = store.Query<(string? Nickname, long Ahead, long Score, long Record)>(
            """
            SELECT a.nickname, (SELECT COUNT(*) FROM scores WHERE rank_id = @Id AND week = @week AND score > s.score), s.score, s.record
            FROM scores s JOIN accounts a ON a.id = s.account_id
            WHERE s.account_id = @account AND s.rank_id = @Id AND s.week = @week
            """,
            new { rank.Id, week = WeekOf(store, rank), account });
        return [.. own.Select(row => new RankEntry(row.Nickname, (int)row.Ahead + 1, row.Score, row.Record))];
    }

    public RewardBand[] Rewards(RankName name) => Find(name.RankId).Weekly is null ? [] : config.WeeklyRewards;

    private long WeekOf(Store store, RankDefinition rank) => rank.Weekly is null ? AllTime : calendar.WeekOf(store.Time);

    private RankDefinition Find(string id) =>
        Array.Find(config.Ranks, rank => rank.Id == id) ?? throw new RefusalException(Status.NotFound, "no such rank");
}
