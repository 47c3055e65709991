/*
 * Tests which error menu the game shows when a request, chart, key file or save fails, and what
 * the player can do from there. Faults and BrokenCharts map a readable case name to a failure that
 * is armed on the player's link before the step that meets it. AssertMenu then checks the menu's
 * number, and the tests go on to its button, which quits or retries. The last group checks the
 * back key against boxes that hold the game; Holding brings each of them up.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ErrorMenuTests : OnlineTest
{
    /// <summary>
    /// Keyed by the names used in the InlineData below. A value of times limits how often the
    /// request fails, and after lets that many requests through first, so "stage chart" spares the
    /// three charts downloaded before it.
    /// </summary>
    private static readonly Dictionary<string, Action<FaultyLink>> Faults = new()
    {
        ["time"] = link => link.Fail(Operations.GetServerTime, times: 3),
        ["version"] = link => link.Fail(Operations.GetLatestVersion),
        ["sign-in"] = link => link.Fail(Operations.SignIn),
        ["federation"] = link => link.Fail(Operations.Federate),
        ["user"] = link => link.Fail(Operations.GetUserInfo),
        ["settings chart"] = link => link.Fail(Operations.GetChart, times: 1),
        ["rows"] = link => link.Fail(Operations.ReadRows, times: 1),
        ["opening"] = link => link.Fail(Operations.OpenSavedGame),
        ["reading"] = link => link.Fail(Operations.ReadSavedGame),
        ["posts"] = link => link.Fail(Operations.ListPosts),
        ["stage chart"] = link => link.Fail(Operations.GetChart, after: 3),
    };

    // Each chart is answered with a row spoilt, after so many other downloads.
    private static readonly Dictionary<string, (string Chart, int After, Action<Dictionary<string, string>[]> Spoil)> BrokenCharts = new()
    {
        ["stage number"] = (nameof(AdventureStageInfo), 2, rows => rows[0]["StageNo"] = "first"),
        ["maintenance flag"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_SERVER_UNDER)["Data"] = "on"),
        ["maintenance version"] = (nameof(GameInfo), 0, rows =>
            (Setting(rows, GAMEINFO_SERVER_UNDER)["Data"], Setting(rows, GAMEINFO_SERVER_UNDER_VER)["No"]) = ("1", "999")),
        ["adventure reward"] = (nameof(AdventureStageInfo), 2, rows => rows[1]["RewardCounts"] = "lots"),
        ["hero level-up cost"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_HERO_LEVUP_INIT)["Data"] = "abc"),
        ["coin price step"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_SHOP_COIN)["No"] = "999"),
        ["fast speed"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_GAME_SPEED)["Data"] = "abc"),
        ["deck slot levels"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_HERO_UNLOCK_LEVEL)["Data"] = "24,abc"),
        ["enhance dungeon door"] = (nameof(GameInfo), 0, rows => Setting(rows, GAMEINFO_EQUIPUP_ENTRANCE)["No"] = "999"),
    };

    [Theory]
    [InlineData("time", LOGIN_ERROR_NETWORK)]
    [InlineData("version", LOGIN_ERROR_NETWORK)]
    [InlineData("sign-in", LOGIN_ERROR_GOOGLE)]
    [InlineData("federation", LOGIN_ERROR_GOOGLE)]
    [InlineData("user", LOGIN_ERROR_NETWORK)]
    public void AFailureWhileSigningInEndsInAMenuThatQuits(string fault, int menu)
    {
        var player = Returning("ko");
        Faults[fault](player.Link);

        AssertMenu(player, menu);
        // A failed sign-in must not be taken for a new account, because choosing a nickname there
        // could wipe the progress on the device.
        Assert.False(player.Sees<NicknamePanel>());
        player.Tap(player.Find<ErrorMenu>().Button);
        Assert.True(player.Runtime.IsQuitRequested);
    }

    [Fact]
    public void ADamagedPlayerKeyIsNamedWithWhatToDoAndKept()
    {
        var player = Returning();
        var key = Path.Combine(player.Device.PersistentFolder, GamesService.IdentityFileName);
        // Overwrites the identity file with text that is no valid key before the game has tried to
        // sign in.
        File.WriteAllText(key, "damaged");

        player.Wait(1);
        Assert.Equal(LOGIN_ERROR_GOOGLE, Assert.Single(player.FindAll<ErrorMenu>()).Number);
        player.AssertSees("IdentityDamaged", GamesService.IdentityFileName);
        player.AssertSees("IdentityDamagedWayOut");
        Assert.True(player.Sees(key));
        player.Tap(player.Find<ErrorMenu>().Button);
        Assert.True(player.Runtime.IsQuitRequested);

        // The second start has to meet the same damaged file. Had the game replaced it with a
        // fresh identity, the player would have lost the chance to put the right file back.
        player.Relaunch();
        player.Wait(1);
        player.AssertSees("IdentityDamagedTitle");
        Assert.Equal("damaged", File.ReadAllText(key));
    }

    [Fact]
    public void AFailedFederationIsReportedAlsoWhenAlreadySignedIn()
    {
        // Signs in first without a fault, so that the failure falls on the repeated login alone.
        var player = Returning();
        player.SignIn();
        player.Link.Fail(Operations.Federate);

        Online.GPGSLogin();

        AssertMenu(player, LOGIN_ERROR_GOOGLE);
    }

    /// <summary>
    /// The percentage shows how far loading had come. The settings chart, the rows and the saved
    /// game are needed before any progress is shown, posts fail at 13%, and the stage chart of the
    /// Korean set at 23%. One failure of the chart or the rows is enough, as both are armed with
    /// times: 1.
    /// </summary>
    [Theory]
    [InlineData("en", "settings chart", LOGIN_ERROR_NETWORK, "0%")]
    [InlineData("en", "rows", LOGIN_ERROR_NETWORK, "0%")]
    [InlineData("en", "opening", LOGIN_ERROR_GOOGLE, "0%")]
    [InlineData("en", "reading", LOGIN_ERROR_GOOGLE, "0%")]
    [InlineData("en", "posts", LOGIN_ERROR_NETWORK, "13%")]
    [InlineData("ko", "stage chart", LOGIN_ERROR_NETWORK, "23%")]
    public void AFailureAfterTheStartButtonStopsTheLoading(string language, string fault, int menu, string progress)
    {
        var player = Returning(language);
        Faults[fault](player.Link);

        player.PressStart();

        AssertMenu(player, menu);
        Assert.Equal(progress, player.Find<StartScreen>().Progress.Label.Text);
    }

    /// <summary>
    /// The stage number is rejected while the charts are still loading, at 20%. The other values
    /// pass the download and are noticed at 100%, when they are put to use. Where a row's number
    /// was changed to "999", the log names the key that can no longer be found; where its data was
    /// spoilt, the log quotes the text, as in key '9' holds 'abc'.
    /// </summary>
    [Theory]
    [InlineData("ko", "stage number", "20%", "\"first\"")]
    [InlineData("en", "maintenance flag", "100%", "'on'")]
    [InlineData("en", "maintenance version", "100%", "'16'")]
    [InlineData("ko", "adventure reward", "100%", "'lots'")]
    [InlineData("en", "hero level-up cost", "100%", "key '9' holds 'abc'")]
    [InlineData("ko", "coin price step", "100%", "key '14' is missing")]
    [InlineData("en", "fast speed", "100%", "key '21' holds 'abc'")]
    [InlineData("ko", "deck slot levels", "100%", "key '20' holds '24,abc'")]
    [InlineData("en", "enhance dungeon door", "100%", "key '23' is missing")]
    public void ABrokenChartStopsTheLoadingWithItsCauseInTheLog(string language, string fault, string progress, string cause)
    {
        // A file from before the rebalance, which waits for the charts and pays for half an adventure pair.
        var player = Grown(language);
        player.Saved.IsRebalancePending = true;
        player.Saved.ChangeStage(ADVENTURE_STAGE_CATEGORY, stage => stage.LastStageNo = 3);
        player.Relaunch();
        var (chart, after, spoil) = BrokenCharts[fault];
        // Starts from the rows the server would really send, and spoil changes them in place, so
        // one value is wrong and the rest stays valid. The after count skips the charts requested
        // earlier: none for GameInfo, two for AdventureStageInfo.
        var rows = player.ServedRows(chart);
        spoil(rows);
        player.Link.Forge(Operations.GetChart, rows, after);

        player.PressStart();

        AssertMenu(player, LOGIN_ERROR_NETWORK);
        Assert.Equal(progress, player.Find<StartScreen>().Progress.Label.Text);
        // The menu is the same for each of these faults, so the log is what tells them apart.
        Assert.Contains(player.Device.Logged, line => line.Level == LogLevel.Error && line.Message.Contains(cause));
        player.Tap(player.Find<ErrorMenu>().Button);
        Assert.True(player.Runtime.IsQuitRequested);
    }

    [Fact]
    public void MaintenanceIsNamedAtTheStartButtonAndInPlay()
    {
        var player = Grown();
        World.Backend.Operator.SetMaintenance(true);
        // Asks for posts in the middle of play, where the refusal has to lead to the same menu as
        // at the start button.
        Online.loadPostList();
        AssertMenu(player, LOGIN_ERROR_SERVER);

        player.Relaunch();
        player.PressStart();
        AssertMenu(player, LOGIN_ERROR_SERVER);
    }

    /// <summary>
    /// The flag's version equals the running one in the first case and stops it. One version
    /// higher, the running game lies below the limit and goes on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMaintenanceFlagStopsVersionsFromItsOwnUpwards(int versionsAhead, bool stops)
    {
        var player = Returning();
        // The start button has the charts downloaded, so the settings are changed after it; an
        // earlier change would be overwritten by the download.
        player.PressStart();
        var settings = DBManager.instance.GameInfoList;
        settings[GAMEINFO_SERVER_UNDER].Data = "1";
        settings[GAMEINFO_SERVER_UNDER_VER].Data = $"{VersionNumber(MorvaneGame.Version) + versionsAhead}";

        if (stops)
            AssertMenu(player, LOGIN_ERROR_SERVER);
        else
            player.WaitForMainScene();
    }

    [Fact]
    public void ARefusedLoginIsRenewedQuietlyAndThreeFailedRenewalsEndTheGame()
    {
        var player = Grown();
        RefuseTheLogin(player);
        // The posts keep failing, so the next loadPostList asks for a renewal again. This first
        // renewal succeeds and the player sees no menu.
        player.Link.Fail(Operations.ListPosts);
        Online.loadPostList();
        Assert.Equal((1, false), (player.Link.CountOf(Operations.RefreshToken), player.Sees<ErrorMenu>()));

        player.Link.Fail(Operations.RefreshToken);
        Online.loadPostList();
        player.AssertSees("WarnningMsg_66");
        player.Wait(29);
        // One renewal that succeeded and three that failed make 4. The menu is held back at 29
        // seconds and appears by the thirtieth.
        Assert.Equal((4, false), (player.Link.CountOf(Operations.RefreshToken), player.Sees<ErrorMenu>()));
        player.Wait(1);
        AssertMenu(player, LOGIN_ERROR_TOKEN);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void AFailedSaveStopsTheGameUntilARetrySucceeds(string language)
    {
        var player = Grown(language);
        // Changes the game speed first, so the last check can tell the player's own speed from a
        // plain reset to normal.
        player.Tap("x1.0");
        player.Link.IsDown = true;
        Save(player);
        // Retries while the link is still down, which must bring the menu back and not let the
        // game run on unsaved.
        player.Tap(player.Find<ErrorMenu>().Button);
        AssertMenu(player, LOGIN_ERROR_SAVE);

        player.Link.Mend();
        player.Tap(player.Find<ErrorMenu>().Button);
        player.Wait(0.2);
        Assert.Equal((false, Stage.mGameSpeed), (player.Sees<ErrorMenu>(), Time.Scale));
    }

    [Fact]
    public void TheBackEndsRowAloneDoesNotMakeUpForAFailedSavedGame()
    {
        var player = Grown();
        // Fails the saved game alone. The back end still takes its row, yet the save counts as
        // failed and the failure is noted in the preferences.
        player.Link.Fail(Operations.CommitSavedGame);

        Save(player);

        AssertMenu(player, LOGIN_ERROR_SAVE);
        Assert.Equal(1, Preferences.GetInt(GAME_GOOGLE_SAVE_FAIL));
    }

    [Fact]
    public void AQuitSaveThatCannotBeWrittenOffersARetryAndThenQuits()
    {
        var player = Grown("ko");
        // Fails a single time, so the quit is held up once and the retry from the menu can go
        // through.
        player.Link.Fail(Operations.UpdateRow, times: 1);
        player.Back();
        player.Tap(player.Find<QuitPanel>().Quit);
        AssertMenu(player, LOGIN_ERROR_SAVE);
        Assert.False(player.Runtime.IsQuitRequested);

        player.Tap(player.Find<ErrorMenu>().Button);
        player.WaitUntil(() => player.Runtime.IsQuitRequested, seconds: 1);
    }

    [Fact]
    public void AQuitSaveGoesOnByItselfAfterItsLoginWasRenewed()
    {
        var player = Grown();
        RefuseTheLogin(player);
        // One refused read sets off the renewal of the login. The quit save must then carry on
        // without another tap, as no button is pressed after Quit.
        player.Link.Fail(Operations.ReadRows, times: 1);

        player.Back();
        player.Tap(player.Find<QuitPanel>().Quit);

        player.WaitUntil(() => player.Runtime.IsQuitRequested, seconds: 1);
    }

    [Theory]
    [InlineData("save failed", false)]
    [InlineData("maintenance", true)]
    [InlineData("no network", false)]
    [InlineData("quit saving", false)]
    [InlineData("cloud conflict", true)]
    public void ABoxThatHoldsTheGameKeepsTheBackKeyFromWhatLiesBeneathAndLeavesOnlyWhereLeavingLosesNothing(string box, bool quits)
    {
        var player = Holding(box);
        // Takes the last box found that holds the game, in case others are open as well. Last
        // throws if there is none, so a box that Holding failed to open does not pass unnoticed.
        var held = player.FindAll<Dialog>(dialog => dialog.HoldsTheGame).Last();

        // Pressed twice, because a first press could close the box and a second one reach the game
        // beneath. The box has to stay in the tree even where the key quits.
        player.Back();
        player.Back();

        Assert.Empty(player.FindAll<QuitPanel>());
        Assert.Equal((quits, true), (player.Runtime.IsQuitRequested, held.IsActiveInTree));
    }

    private Player Holding(string box)
    {
        var player = box == "cloud conflict" ? Grown("ko") : Grown();
        // A name without a case here opens nothing and returns the player as it is, so a new
        // InlineData row needs its own case.
        switch (box)
        {
            case "save failed":
                player.Link.IsDown = true;
                Save(player);
                AssertMenu(player, LOGIN_ERROR_SAVE);
                break;
            case "maintenance":
                Online.onOpenErrorMenu(LOGIN_ERROR_SERVER);
                break;
            case "no network":
                player.Device.IsNetworkReachable = false;
                player.WaitUntil(player.Sees<NoNetworkPanel>);
                break;
            case "quit saving":
                SettingsManager.instance.showQuitSaveNotiPanel(Texts.Get("SavedDataQuit0"));
                break;
            case "cloud conflict":
                Save(player);
                player.Relaunch();
                // Without a date the local copy cannot prevail over the row just saved, which is
                // what makes the conflict panel appear.
                player.Saved.SetPlayerText(PLAYER_OFFLINE_TIME, "0");
                player.PressStart();
                player.WaitUntil(player.Sees<CloudConflictPanel>);
                break;
        }

        return player;
    }

    /// <summary>
    /// Returns the row itself, so writing to the result changes the chart. Single throws when the
    /// number is absent or doubled; after "No" has been changed the row can no longer be found by
    /// its old number, so both look-ups of the "maintenance version" case are made before either
    /// value is written.
    /// </summary>
    private static Dictionary<string, string> Setting(Dictionary<string, string>[] rows, int no) =>
        rows.Single(row => row["No"] == $"{no}");
}
