/*
 * Pays out finished weeks, rank by rank, and clears their scores. CloseFinishedWeeks asks for a
 * rank's oldest finished week and has Close claim it, mail its winners and delete its scores. That
 * delete moves the loop on: without it the same week would be found again forever.
 */
namespace Morvane.Backend;

/// <summary>
/// Mails the rewards of weeks that are over. It runs whenever somebody looks for mail, so it needs no timer and catches up after
/// any downtime; the row in <c>closed_weeks</c> makes sure that only one request on one server pays.
/// </summary>
internal sealed class WeekClosing(BackendConfig config, WeekCalendar calendar)
{
    private static readonly TimeSpan PostLife = TimeSpan.FromDays(14);

    public void CloseFinishedWeeks(Store store)
    {
        foreach (var rank in config.Ranks)
        {
            while (rank.Weekly is { } mail && OldestFinishedWeek(store, rank.Id) is { } week)
                store.Atomically(() => Close(store, rank.Id, week, mail));
        }
    }

    /// <summary>
    /// Null once only the current week's scores are left, which ends the caller's loop.
    /// </summary>
    private long? OldestFinishedWeek(Store store, string rankId) =>
        store.First<long?>(
            "SELECT week FROM scores WHERE rank_id = @rankId AND week < @current ORDER BY week LIMIT 1",
            new { rankId, current = calendar.WeekOf(store.Time) });

    private void Close(Store store, string rankId, long week, RewardMail mail)
    {
        var key = new { rankId, week };
        // A count of 0 means the week was claimed before, so scores still found for it are deleted
        // unpaid.
        if (store.Execute("INSERT INTO closed_weeks (rank_id, week) VALUES (@rankId, @week) ON CONFLICT DO NOTHING", key) == 1)
            MailRewards(store, rankId, week, mail);
        store.Execute("DELETE FROM scores WHERE rank_id = @rankId AND week = @week", key);
    }

    private void MailRewards(Store store, string rankId, long week, RewardMail mail)
    {
        // Equal scores share a place: 90, 90 and 80 rank 1, 1 and 3, so a band can pay more
        // players than it has places. Without bands the last place is 0 and nobody is picked.
        var winners = store.Query<(long Account, long Place)>(
            """
            SELECT account_id, place
            FROM (SELECT account_id, RANK() OVER (ORDER BY score DESC) AS place FROM scores WHERE rank_id = @rankId AND week = @week) ranked
            WHERE place <= @lastPlace
            """,
            new { rankId, week, lastPlace = config.WeeklyRewards.Select(band => band.EndRank).DefaultIfEmpty().Max() });

        foreach (var (account, place) in winners)
        {
            // The first band that holds the place wins; a place in a gap between bands gets no
            // mail.
            if (Array.Find(config.WeeklyRewards, band => place >= band.StartRank && place <= band.EndRank) is not { } won)
                continue;

            var post = new PostDraft($"{mail.Title} ({won.StartRank}-{won.EndRank})", mail.Content, [won.Gift]) { Life = PostLife };
            Posts.Add(store, PostKind.RankReward, account, post);
        }
    }
}
