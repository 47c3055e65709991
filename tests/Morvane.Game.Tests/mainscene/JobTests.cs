/*
 * Checks the jobs that run in the background of the main scene: score uploads, post reloads and
 * settings reloads. Tests break or count operations on the player's link, then pass long stretches
 * of game time with FastForward. What the jobs did is read from stored preferences, request counts
 * and the settings in play.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class JobTests : MainSceneTest
{
    private const int PastSecondScoreJob = 1900;

    [Fact]
    public void AnUnrankedPlayersFailedUploadIsTriedAgain()
    {
        Begin();
        Player.Link.Fail(Operations.InsertRow);
        Player.Wait(3);
        // The default of -1 tells a missing key from a stored 0, so this proves that the first
        // attempt ran and recorded no score.
        Assert.Equal(0, Preferences.GetInt(SYS_RANK_BEST_STAGE, -1));

        Player.Link.Mend();
        FastForward(PastSecondScoreJob);
        Player.Wait(1);

        Assert.Equal(GrownAccount.Stage + 1, Preferences.GetInt(SYS_RANK_BEST_STAGE));
    }

    [Fact]
    public void ScoresWaitForTheRankRecordsToArrive()
    {
        Begin();
        // A null score stands for rank records that have not arrived; uploading must then be put
        // off, leaving no key behind.
        PermManager.instance.myRankData.score = PermManager.instance.myWeekRankData.score = null;

        Player.Wait(3);

        Assert.False(Preferences.HasKey(SYS_RANK_BEST_STAGE));
        Assert.Equal(0, Player.Link.CountOf(Operations.UpdateScore));
    }

    [Fact]
    public void PostsAreReloadedEverMoreRarelyAndTheOperatorsSettingsAtTheirInterval()
    {
        Begin();
        var (posts, charts) = (Player.Link.CountOf(Operations.ListPosts), Player.Link.CountOf(Operations.GetChart));

        // Two lists are read each time: at 1156, 2543 and 4208 seconds, where a fixed period would have come four times.
        FastForward(SequenceManager.instance.CHART_UPDATE_INTERVAL + 10);

        // Three reloads of two lists make six. The gaps between them are 1156, 1387 and 1665
        // seconds, each about a fifth longer than the last.
        Assert.Equal((posts + 6, charts + 1), (Player.Link.CountOf(Operations.ListPosts), Player.Link.CountOf(Operations.GetChart)));
    }

    [Theory]
    [InlineData("Data", "abc")]
    [InlineData("No", "999")]
    public void AReloadThatBreaksASettingKeepsTheSettingsInPlay(string column, string spoilt)
    {
        Begin();
        var inPlay = DBManager.instance.GameInfoList.Values.ToList();
        var rows = Player.ServedRows(nameof(GameInfo));
        // Either the value cannot be read as a number or the row moves to another key, which
        // leaves key 23 without a row.
        rows.Single(row => row["No"] == $"{GAMEINFO_EQUIPUP_ENTRANCE}")[column] = spoilt;
        // A valid change beside the broken one: if the reload were applied in part, this 1 would
        // show up in the comparison below.
        rows.Single(row => row["No"] == $"{GAMEINFO_SHOP_COIN}")["Data"] = "1";
        Player.Link.Forge(Operations.GetChart, rows);
        var charts = Player.Link.CountOf(Operations.GetChart);

        FastForward(SequenceManager.instance.CHART_UPDATE_INTERVAL + 10);

        // Proves that the forged chart was fetched, so the unchanged settings are not due to a
        // reload that never came.
        Assert.Equal(charts + 1, Player.Link.CountOf(Operations.GetChart));
        Assert.Equal(inPlay, DBManager.instance.GameInfoList.Values);
        Assert.Contains(Player.Device.Logged, line => line.Level == LogLevel.Error && line.Message.Contains("key '23'"));
    }
}
