using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class StartUpTests : OnlineTest
{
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
        player.Tap(agreement.AgreeToAll);
        player.Tap(agreement.Privacy.Box);
        player.Tap(agreement.Start);
        player.AssertSees("NeedAllAgree");

        player.Tap(agreement.Privacy.Caption);
        player.Tap(agreement.Start);
        Assert.True(player.Sees<SignInPanel>());
    }

    [Theory]
    [InlineData("a")]
    [InlineData("NineChars")]
    [InlineData("a b")]
    [InlineData("Zoé")]
    [InlineData("ㄱㄴ")]
    [InlineData("Taken")]
    public void AnIllFormedOrTakenNicknameIsRefused(string name)
    {
        using var rival = new Rival(World, "Taken");
        var player = Launch();
        player.SignIn();

        player.ChooseNickname(name);

        player.AssertSees("NeedChangeMsg");
        player.AssertSees("MustMsg");
        Assert.Equal(0, player.Link.CountOf(Operations.SetNickname));
    }

    [Fact]
    public void ANicknameEditedAfterItsCheckOrRefusedByTheServerLeavesThePanelOpen()
    {
        var player = Launch();
        var panel = player.SignIn().Nickname;
        player.Type(panel.Field, "EightChr");
        player.Tap(panel.Check);
        player.AssertSees("SuccessMsg");

        player.Type(panel.Field, "EightCh");
        player.Tap(panel.Confirm);
        player.AssertSees("MustMsg");

        player.Link.Fail(Operations.SetNickname);
        player.ChooseNickname("Ab");
        player.AssertSees("FailChangeNickname");
        Assert.True(panel.Active);
    }

    [Fact]
    public void NamingANewAccountWipesAnotherAccountsProgressButKeepsSetAndVersion()
    {
        var player = Player.Launch(Setup("ko") with { Prepare = saved => GrownAccount.Write(saved, "Former") });
        player.SignIn();
        Preferences.SetInt(SYS_DECK_NO, 3);

        player.ChooseNickname("Newer");

        Assert.Equal(new AccountStamp("Newer", "0", 0), AccountStamp.Of(player.Saved.GetPlayerDataByNo));
        Assert.Equal(LANGUAGE_KOREAN, player.Saved.GetPlayerInt(PLAYER_SERVER_SET));
        Assert.Equal(VersionNumber(MorvaneGame.Version), player.Saved.GetPlayerInt(PLAYER_VERSION_NO));
        Assert.False(Preferences.HasKey(SYS_DECK_NO));
        using var former = new SQLite.SQLiteConnection(Path.Combine(player.Device.PersistentFolder, PermManager.FormerPlayerFile));
        Assert.Equal(GrownAccount.Level, new DataService(former).GetPlayerInt(PLAYER_LEVEL));
    }

    [Fact]
    public void WhenTheBackEndHasLostTheAccountItsOwnNameKeepsTheProgress()
    {
        var player = Player.New(Setup() with { Prepare = saved => GrownAccount.Write(saved, "Aster") });

        Assert.Equal(GrownAccount.Level, player.Saved.GetPlayerInt(PLAYER_LEVEL));
    }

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
    public void TheSendQueueRestsWhileTheGameIsInTheBackgroundAndStopsWithIt()
    {
        var player = Grown();
        var (backend, answers) = (MorvaneGame.Services.Backend, new List<Answer>());
        player.Runtime.SetFocus(false);
        backend.SendQueue.Enqueue(backend.GetServerTime, answers.Add);
        player.Step(5);
        Assert.Empty(answers);

        player.Runtime.SetFocus(true);
        player.Step(5);
        Assert.True(Assert.Single(answers).IsSuccess);
        player.Close();
        Assert.False(backend.SendQueue.IsStarted);
    }

    [Fact]
    public void TheServerClockIgnoresAJumpOfTheDevicesAndStopsOnceRead()
    {
        var player = Launch();
        player.Wait(5);
        player.Device.Clock.Now += TimeSpan.FromHours(3);
        player.Wait(5);

        var read = Online.getCurrentDateTime();
        Assert.InRange((World.Clock.Now - read).TotalSeconds, -1, 2);
        player.Wait(3);
        Assert.Equal(read, Online.getCurrentDateTime());
    }

    [Fact]
    public void AnActionFromAnotherThreadRunsOnTheGames()
    {
        var player = Launch();
        player.Step();
        var (online, ranOn) = (Online, new List<int>());
        var other = new Thread(() => online.DispatcherAction(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        other.Start();
        other.Join();

        player.Step(2);
        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
    }

    [Fact]
    public void TheDebugLoginUsesOnlyAConfiguredAccountAndNoSecretIsLogged()
    {
        World.Backend.Operator.SetPassword("tester", "493817");
        var player = Launch();
        player.Step();
        Online.CustomLogin();
        Assert.Equal(0, player.Link.CountOf(Operations.LogInWithPassword));

        var folder = player.Device.PersistentFolder;
        const string Settings = """{ "debugLog": true, "debugAccount": { "name": "tester", "password": "493817" } }""";
        File.WriteAllText(Path.Combine(folder, ServiceConfig.FileName), Settings);
        player.Relaunch();
        player.Step();
        Assert.True(Online.mIsDebug);
        Online.CustomLogin();
        Online.RefreshTokenCoroutine();

        Assert.True(player.Sees<NicknamePanel>());
        var token = File.ReadAllText(Directory.GetFiles(folder, "login-*").Single());
        Assert.DoesNotContain(player.Device.Logged, line => line.Message.Contains(token) || line.Message.Contains("493817"));
    }
}
