/*
 * Checks the stage and weekly rankings from the upload of a score to the list on screen, and the
 * rewards that follow a finished week. Most tests upload through UploadWeekly, then compare the
 * rank panel through Shown or the stored rows through RowsOf. Korean players use the tables
 * BestStageNo and WeeklyBestScore, and English ones use the same names with a G added. RowsOf
 * closes the game, so it comes after the checks on the screen.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class RankTests : OnlineTest
{
    private const int Today = 503_121_200;

    /// <summary>
    /// Each sent row is nickname:rank:record. In the first case b and c tie on 2, and b has the
    /// earlier record, so b becomes 2 and c becomes 3. In the second, both a rows share place 1,
    /// since a record of 0 or 7 is no usable date, and the next row is numbered 3, not 2. In the
    /// third, equal dates share a place and the unreadable rank "-" goes last.
    /// </summary>
    [Theory]
    [InlineData("d:4:500000000 c:2:500000002 b:2:500000001 a:1:0", "a1 b2 c3 d4")]
    [InlineData("c:1:500000000 a:1:0 a:1:7 d:4:0", "a1 a1 c3 d4")]
    [InlineData("b:-:0 a:1:500000000 a:1:500000000", "a1 a1 b3")]
    public void TiesGoToTheEarlierDateAndUndatedRowsShareTheirPlace(string sent, string shown)
    {
        var rows = sent.Split(' ').Select(row => row.Split(':'))
            .Select(row => new RankItem { nickname = row[0], rank = row[1], record = row[2] })
            .ToList();

        RankComparer.SortAndNumber(rows);

        Assert.Equal(shown, string.Join(' ', rows.Select(row => row.nickname + row.rank)));
    }

    [Theory]
    [InlineData("ko", "BestStageNo")]
    [InlineData("en", "BestStageNoG")]
    public void TwoPlayersSeeEachOtherInBothLists(string language, string stageTable)
    {
        var first = Grown(language);
        UploadWeekly(first, 300);
        var second = Player.New(Setup(language, "Briar"));
        UploadWeekly(second, 900);
        second.Wait(6);
        // Briar joined after the first player's lists were loaded, so the first player restarts
        // before looking at them.
        first.Restart();
        first.Wait(6);

        first.Tap(Screen.RankButton);
        Assert.Equal(["own 1 Aster 120", "1 Aster 120", "2 Briar 1"], Shown(first));
        first.Tap(Texts.Get("ShortWeeklyRank"));
        Assert.Equal(["own 2 Aster 300", "1 Briar 900", "2 Aster 300"], Shown(first));
        first.Tap(first.Find<RankPanel>().Close);
        Assert.False(first.Sees<RankPanel>());

        // The stage row holds its value as text in Record, with no number there, and the time of
        // the upload as a number in Level.
        var row = Assert.Single(RowsOf(first, stageTable));
        Assert.Equal(($"{GrownAccount.Level}", null), (row["Record"].Text, row["Record"].Number));
        Assert.True(IsTimeSet((int)(row["Level"].Number ?? 0)));
    }

    [Fact]
    public void ABetterStageUpdatesTheRowOfAnEarlierRunAndTheList()
    {
        var player = Grown();
        player.Wait(6);
        // The restart makes the stage row one from an earlier run, so the better score has to find
        // and update it. A second insert would break the Assert.Single below.
        player.Restart();
        player.Wait(6);

        Online.UpdateScore2(500, Today, 1);
        player.Wait(0.2);

        Assert.Equal(("500", 500), (Online.myRankData.score, Preferences.GetInt(SYS_RANK_BEST_STAGE)));
        Assert.Single(RowsOf(player, "BestStageNoG"));
    }

    [Fact]
    public void AFailedReadInsertsNoRowAndAFailedRankingIsLoggedAsOne()
    {
        var logged = new List<string>();
        var player = Player.New(Setup() with { Server = new LogSpy(World.Backend, logged) });
        player.Wait(6);
        // Drops the lines written during sign-up, so that the checks below see just the two
        // uploads.
        logged.Clear();
        // With its read failed, the game can't tell whether a row exists. It must neither insert
        // one nor log a success.
        player.Link.Fail(Operations.ReadRows, times: 1);
        UploadWeekly(player, 300);
        Assert.Empty(logged);

        // The second upload stores its row, which gives the success line, and then fails at the
        // ranking, which gives the failure line. The single row at the end therefore comes from
        // this upload alone.
        player.Link.Failure = WireAnswer.Failure(Status.Maintenance, Refusals.Maintenance);
        player.Link.Fail(Operations.UpdateScore);
        UploadWeekly(player, 300);

        Assert.Equal([$"BestWeekScoreUpdateSuccess Success : 300, {Today}", $"UpdateUserWeekScore Failed : 300, {Today}"], logged);
        AssertMenu(player, LOGIN_ERROR_SERVER);
        Assert.Single(RowsOf(player, "WeeklyBestScoreG"));
    }

    /// <summary>
    /// Both names stay out of the stage table, but 운영자 still gets a weekly row while GM gets none.
    /// </summary>
    [Theory]
    [InlineData("GM", 0)]
    [InlineData("운영자", 1)]
    public void TheStaffStayOutOfTheRanks(string nickname, int weeklyRows)
    {
        var player = Grown("ko", nickname);
        UploadWeekly(player, 300);
        player.Wait(6);

        Assert.Equal((0, weeklyRows), (RowsOf(player, "BestStageNo").Length, RowsOf(player, "WeeklyBestScore").Length));
    }

    [Fact]
    public void ANewWeekClearsTheLocalBestAndMailsTheRewardButAFailedReadClearsNothing()
    {
        var player = Grown();
        UploadWeekly(player, 300);
        player.Relaunch();
        player.Saved.ChangeStage(EQUIPUP_STAGE_CATEGORY, stage => stage.BestScore = 300);
        // The read has to fail before the main scene is entered. A failed read says nothing about
        // the week, so the local 300 must stay.
        player.Link.Fail(Operations.GetOwnRank);
        player.EnterMainScene();
        Assert.Equal(300, Stage.getBestScoreByCategory(EQUIPUP_STAGE_CATEGORY));

        player.Link.Mend();
        player.Restart(away: TimeSpan.FromDays(6));

        Assert.Equal(0, Stage.getBestScoreByCategory(EQUIPUP_STAGE_CATEGORY));
        Assert.Equal(0, player.Saved.GetStageDataByNo(EQUIPUP_STAGE_CATEGORY)?.BestScore);
        Assert.Equal("Weekly Reward 1st", Assert.Single(Online.mPostDataList).title);
    }

    [Fact]
    public void TheDungeonsButtonsOpenTheRewardsTheWeeklyListAndTheKeyNotes()
    {
        var player = Grown();
        var dungeon = player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY, 0);
        for (var opening = 0; opening < 2; opening++)
        {
            player.Tap(dungeon.WeeklyRewards);
            var bands = player.FindAll<RankRewardRow>().Select(row => $"{PlaceOf(row)}: {row.Count.Text}");
            Assert.Equal(["1: 5,000", "2: 4,000", "3: 3,000", "~ 10th: 2,000"], bands.Take(4));
            player.Tap(player.Find<RankRewardPanel>().Close);
        }

        // The panel was opened twice, but the rewards were requested once, so the second opening
        // used the list already fetched.
        Assert.Equal(1, player.Link.CountOf(Operations.GetRankRewards));
        player.Tap(dungeon.WeeklyRanking);
        Assert.Empty(Shown(player));
        player.Tap(player.Find<RankPanel>().Close);

        player.Restart();
        player.TapMenu(Screen.Dungeons);
        player.Tap(Screen.Dungeons.KeyInfo);
        player.AssertSees("KeyConts_5");
        player.Tap(player.Find<DungeonKeyInfoPanel>().Close);
        Assert.False(player.Sees<DungeonKeyInfoPanel>());
    }

    private static void UploadWeekly(Player player, int score)
    {
        Online.UpdateWeekScore2(score, Today, lev: 1);
        player.Wait(0.2);
    }

    /// <summary>
    /// A row with an active medal has its place in the last character of the sprite's name. Other
    /// rows have it in their text, such as "~ 10th".
    /// </summary>
    private static string? PlaceOf(PlaceRow row) => row.Medal.Active ? row.Medal.Sprite?.Name[^1..] : row.PlaceText.Text;

    private static IEnumerable<string> Shown(Player player) =>
        player.FindAll<RankRow>().Select(row => $"{(row.IsOwn ? "own " : "")}{PlaceOf(row)} {row.Nickname.Text} {row.Score.Text}");

    /// <summary>
    /// Notes the type and content of log requests and passes each request on unchanged, so the
    /// back-end behaves as it would without the spy. The "is var" pattern matches whatever is read
    /// and merely gives it a name.
    /// </summary>
    private sealed class LogSpy(IBackendLink backend, List<string> lines) : IBackendLink
    {
        public Uri? Address => null;

        public WireAnswer Send(WireRequest request)
        {
            if (request.Operation == Operations.WriteLog.Name && WireJson.Read<LogLine>(request.Body.Span) is var line)
                lines.Add($"{line.Type} {line.Content}");
            return backend.Send(request);
        }

        public void Dispose() => backend.Dispose();
    }
}
