/*
 * Follows the way into the game: choice of server set, version check, agreement, sign-in and the
 * start button. Tests prepare a save, a back-end setting or a failing link before the first Step,
 * because the start-up chain runs from there, and then check which panel it stopped at. The server
 * set, 1 for Korean and 2 for the others, decides several of the outcomes.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class StartUpTests : OnlineTest
{
    /// <summary>
    /// With 0 stored, the system language chooses: ko gives set 1, vi and de give set 2. A stored 1
    /// moves a Thai device to the Korean set and caption. A stored 2 on a Korean device changes the
    /// set and logo, while the caption stays Korean. German has no caption here and gets the
    /// English one.
    /// </summary>
    [Theory]
    [InlineData("ko", 0, "게임 시작", 1)]
    [InlineData("ko", 2, "게임 시작", 2)]
    [InlineData("vi", 0, "Vào Game", 2)]
    [InlineData("th", 2, "เริ่มเกม", 2)]
    [InlineData("th", 1, "게임 시작", 1)]
    [InlineData("de", 0, "Start Game", 2)]
    public void AStoredServerSetBeatsTheSystemLanguage(string system, int storedSet, string startCaption, int set)
    {
        var player = Player.Launch(Setup(system) with { Prepare = saved => saved.SetPlayerInt(PLAYER_SERVER_SET, storedSet) });
        player.Step();

        var screen = player.Find<StartScreen>();
        Assert.Equal((startCaption, $"UI/GlobalSet/StartText_{set}"), (screen.Start.Text, screen.Logo.Sprite?.Name));
        // The set that was chosen is also written back to the save, even where 0 was stored
        // before.
        Assert.Equal((set, set), (Online.mLanguageSet, player.Saved.GetPlayerInt(PLAYER_SERVER_SET)));
    }

    [Theory]
    [InlineData("ko", 25)]
    [InlineData("en", 2)]
    public void ANewPlayerSignsUpAndComesBackWithTheStartButtonAlone(string language, int downloadedCharts)
    {
        var player = Player.New(Setup(language, "별빛7"));
        Assert.Equal(downloadedCharts, player.Link.CountOf(Operations.GetChart));
        Assert.True(player.Sees("별빛7"));

        player.Relaunch();
        player.Step();
        var screen = player.Find<StartScreen>();
        player.Tap(screen.Start);
        player.WaitForMainScene();
        Assert.Equal("100%", screen.Progress.Label.Text);
        Assert.Equal("별빛7", Online.GetNickName());
    }

    [Theory]
    [InlineData("ko", true)]
    [InlineData("en", false)]
    public void TheAgreementNeedsBothTicksAndShowsItsServerSetsPolicy(string language, bool mentionsChat)
    {
        var player = Launch(language);
        player.Step();
        var agreement = player.Find<AgreementPanel>();

        player.Tap(agreement.Privacy.View);
        Assert.Equal(mentionsChat, player.Sees(Texts.Get("PrivacyChat")));
        player.Tap(player.Find<PolicyPanel>().Close);
        // Agreeing to all ticks both boxes and the tap on the privacy box clears one again, so
        // Start is refused. A tap on the caption works like one on the box and restores the tick.
        player.Tap(agreement.AgreeToAll);
        player.Tap(agreement.Privacy.Box);
        player.Tap(agreement.Start);
        player.AssertSees("NeedAllAgree");

        player.Tap(agreement.Privacy.Caption);
        player.Tap(agreement.Start);
        Assert.True(player.Sees<SignInPanel>());
    }

    /// <summary>
    /// The two Korean rows need the version compared as a decimal number, where 7.05 is below 7.1.
    /// Compared part by part, 5 would beat 1 and 7.05 would be the newer one.
    /// </summary>
    [Theory]
    [InlineData("ko", "7.1", true)]
    [InlineData("ko", "7.05", false)]
    [InlineData("en", "7.1", false)]
    public void OnlyTheKoreanSetStopsAtANewerVersion(string language, string latest, bool stops)
    {
        World.Backend.Operator.SetLatestVersion(latest);
        var player = Launch(language);
        player.Step();

        Assert.Equal((stops, !stops), (player.Sees<VersionUpdatePanel>(), player.Sees<AgreementPanel>()));
        if (!stops)
            return;

        player.Tap(player.Find<VersionUpdatePanel>().Store);
        player.Tap(player.Find<VersionUpdatePanel>().Community);
        Assert.Equal(["store.html", "community.html"], player.Device.OpenedAddresses.Select(Path.GetFileName));
    }

    [Fact]
    public void WithoutAServerThereIsAToastAndTheQuitMenu()
    {
        var player = Launch();
        player.Link.IsDown = true;
        player.Wait(10);
        player.AssertSees("WarnningMsg_65");
        Assert.False(player.Sees<Dialog>());

        // Two presses of Back must leave one quit panel, not two. Once it is closed, Back has to
        // be able to open it again.
        player.Back();
        player.Back();
        player.Tap(Assert.Single(player.FindAll<QuitPanel>()).Close);
        player.Back();
        player.Tap(Texts.Get("QuitButton2"));
        Assert.True(player.Runtime.IsQuitRequested);
    }

    [Fact]
    public void AFirstContactMadeWithoutWaitingTakesUpTheChainOnceItSucceeds()
    {
        var player = Launch();
        // The start-up contact uses up the first failure and the first pass of the loop the
        // second. The second pass gets through, and the callback then goes on to the agreement as
        // a normal start would.
        player.Link.Fail(Operations.Hello, times: 2);
        player.Step();

        foreach (var succeeds in (bool[])[false, true])
        {
            MorvaneGame.Services.Backend.Initialize(Online.backendCallback);
            player.Step();
            Assert.Equal(succeeds, player.Sees<AgreementPanel>());
        }
    }

    [Fact]
    public void TheDebugLoginUsesOnlyAConfiguredAccountAndNoSecretIsLogged()
    {
        World.Backend.Operator.SetPassword("tester", "493817");
        var player = Launch();
        player.Step();
        Online.CustomLogin();
        // No account is configured yet, so the debug login must not even send a request, although
        // the back-end already knows the account.
        Assert.Equal(0, player.Link.CountOf(Operations.LogInWithPassword));

        var folder = player.Device.PersistentFolder;
        const string Settings = """{ "debugLog": true, "debugAccount": { "name": "tester", "password": "493817" } }""";
        File.WriteAllText(Path.Combine(folder, ServiceConfig.FileName), Settings);
        // The settings file was written while the game was running, and the relaunch makes the
        // game start with it.
        player.Relaunch();
        player.Step();
        Assert.True(Online.mIsDebug);
        Online.CustomLogin();
        Online.RefreshTokenCoroutine();

        Assert.True(player.Sees<NicknamePanel>());
        // Single demands exactly one login file. Its whole text is the token searched for in the
        // log, after both a login and a token refresh have had the chance to write it there.
        var token = File.ReadAllText(Directory.GetFiles(folder, "login-*").Single());
        Assert.DoesNotContain(player.Device.Logged, line => line.Message.Contains(token) || line.Message.Contains("493817"));
    }
}
