/*
 * Tests the ranking lists, the weekly reset and the reward posts that follow it. Score writes a
 * player's row and reports it to a rank, Top reads the list and Own reads the player's entry,
 * which is null without a score. The weekly tests set the clock to or past WeekEnd and then read,
 * with no call that closes the week.
 */
namespace Morvane.Backend.Tests;

// Ranks and their weeks.
public abstract partial class Contract
{
    /// <summary>
    /// A Monday at four in the morning, the first moment of the new week.
    /// </summary>
    private static readonly DateTime WeekEnd = new(2025, 3, 17, 4, 0, 0);

    [Fact]
    public void EqualScoresShareARank()
    {
        // Each entry is a name, a score and a record.
        var players = new[] { ("Ann", 10, 300), ("Bob", 30, 900), ("Cy", 20, 500), ("Di", 20, 400) }
            .Select(entry => Score(NewPlayer(entry.Item1), Ids.StageRankId, entry.Item2, entry.Item3)).ToList();

        // Di and Cy share rank 2, so the next is 4 and not 3. Between equals, Di with the smaller
        // record is listed first.
        RankEntry[] expected = [new("Bob", 1, 30, 900), new("Di", 2, 20, 400), new("Cy", 2, 20, 500), new("Ann", 4, 10, 300)];
        Assert.Equal(expected, Top(players[0], Ids.StageRankId));
        // The limit counts entries and not ranks, so it cuts Cy off although Di has the same rank.
        Assert.Equal(expected[..2], Top(players[0], Ids.StageRankId, limit: 2));
        Assert.Equal([4, 1, 2, 2], players.Select(player => Own(player, Ids.StageRankId)?.Rank));

        Assert.Equal(new RankEntry("Ann", 1, 31, 950), Own(Score(players[0], Ids.StageRankId, 31, 950), Ids.StageRankId));
        Assert.Empty(Top(players[0], Ids.StageRankIdGlobal));
        Assert.Null(Own(players[0], Ids.StageRankIdGlobal));
    }

    [Fact]
    public void AWeekEndsOnMondayMorningLocalTime()
    {
        var ann = Score(Score(NewPlayer("Ann"), Ids.WeeklyRankId, 50), Ids.StageRankId, 7);

        // The last second still belongs to the old week.
        Clock.Now = WeekEnd.AddSeconds(-1);
        Assert.Equal(50, Own(ann, Ids.WeeklyRankId)?.Score);
        Assert.Empty(ann.Backend.ListPosts(PostKind.RankReward, 10).Value);

        Clock.Now = WeekEnd;
        Assert.Null(Own(ann, Ids.WeeklyRankId));
        Assert.Empty(Top(ann, Ids.WeeklyRankId));
        // The stage rank has no week, so its score stays when the weekly one is cleared.
        Assert.Equal(7, Own(ann, Ids.StageRankId)?.Score);
        Assert.Single(ann.Backend.ListPosts(PostKind.RankReward, 10).Value);
    }

    [Fact]
    public void AWeekPaysOnceEvenAfterDowntime()
    {
        var players = new[] { 90, 80, 80, 10 }.Select((score, i) => Score(NewPlayer($"P{i}"), Ids.WeeklyRankIdGlobal, score)).ToList();
        var bands = players[0].Backend.Ranks.GetRewards(Ids.WeeklyRankIdGlobal).Value;

        // Forty days span more than five weeks, yet the scored week must pay once and the empty
        // ones nothing. Eight calls from four players ask for their posts at the same time, to
        // race the payment.
        Clock.Now = WeekEnd.AddDays(40);
        var mail = AllAtOnce(8, i => players[i % 4].Backend.ListPosts(PostKind.RankReward, 10).Value);

        var posts = mail[..4].Select(Assert.Single).ToList();
        // Ranks 1, 2, 2 and 4 fall into the bands 1-1, 2-2, 2-2 and 4-10, so equal scores earn
        // equal rewards.
        Assert.Equal(["(1-1)", "(2-2)", "(2-2)", "(4-10)"], posts.Select(post => post.Title.Replace("Weekly Reward ", "")));
        Assert.Equal([bands[3].Gift], players[3].Backend.ReceivePost(PostKind.RankReward, posts[3].Id).Value);
        Assert.Empty(players[3].Backend.ListPosts(PostKind.RankReward, 10).Value);
    }

    private static Device Score(Device player, string rankId, int score, int record = 0)
    {
        var rank = Config.Ranks.Single(rank => rank.Id == rankId);
        var columns = new Columns { [rank.ScoreColumn] = score, [rank.RecordColumn] = record };
        // Uses the player's first row in the rank's table if there is one, so a second score
        // updates that row instead of adding another.
        var row = player.Tables.Read(rank.Table).Value.FirstOrDefault()?.Id ?? player.Tables.Insert(rank.Table, columns).Value;
        Succeeds(player.Await<Answer>(done => player.Backend.Ranks.UpdateScore(rankId, rank.Table, row, columns, done)));
        return player;
    }

    private static RankEntry[] Top(Device player, string rankId, int limit = 100) =>
        player.Await<Answer<RankEntry[]>>(done => player.Backend.Ranks.GetTop(rankId, limit, done)).Value;

    private static RankEntry? Own(Device player, string rankId) =>
        player.Await<Answer<RankEntry?>>(done => player.Backend.Ranks.GetOwn(rankId, done)).Value;
}
