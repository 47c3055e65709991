/*
 * Works through the settings panel and the screens reached from it or by the back button:
 * switches, links, saving, eco mode and quitting. Tests tap the controls and read the effect from
 * the device, the recorded sounds and the runtime. Sounds is a running list, so a test that needs
 * silence from a certain moment clears it there.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class SettingsTests : MainSceneTest
{
    private bool IsMusicPlaying => Settings.Node.Components.OfType<AudioSource>().Any(source => source.IsPlaying);

    [Fact]
    public void EverySwitchSurvivesARestartAndAMutedGameStartsSilently()
    {
        Begin();
        Assert.True(IsMusicPlaying);
        Player.OpenSettings();
        // The switches start on, so one tap turns each off; the five false values after the
        // restart rely on that.
        Player.FindAll<SettingSwitch>().ForEach(Player.Tap);
        Assert.False(IsMusicPlaying);

        ComeBack();
        var panel = Player.OpenSettings();

        Assert.Equal([false, false, false, false, false], Player.FindAll<SettingSwitch>().Select(toggle => toggle.IsOn));
        Assert.DoesNotContain(Player.Sounds, clip => clip.StartsWith("Music/") || clip.StartsWith("Effect/"));

        // The stage changes while music is muted, so switching it on must play the track of the
        // current stage rather than the one heard before.
        Stage.RequestStage(GOLD_STAGE_CATEGORY, 0);
        Player.Tap(panel.Music);
        Assert.Equal("Music/Boss", Player.Sounds[^1]);
    }

    [Fact]
    public void TheLinksOpenTheServerSetsPages()
    {
        Begin();
        var panel = Player.OpenSettings();
        foreach (var link in new[] { panel.Terms, panel.Privacy, panel.Community })
            Player.Tap(link);

        var pages = MorvaneGame.Services.Config;
        // The list is compared in order, so it must match the order of the taps above; the
        // community link leads to the store page.
        Assert.Equal([pages.TermsPageGlobal, pages.PrivacyPageGlobal, pages.StorePage], Player.Device.OpenedAddresses);
    }

    [Fact]
    public void TheSaveButtonWorksOnceAMinute()
    {
        Begin();
        var panel = Player.OpenSettings();
        // Lets more than a minute pass first, so that the first save is not itself refused as too
        // early.
        FastForward(70);
        Player.Tap(panel.Save);
        Player.WaitUntil(() => Player.Sees(Texts.Get("WarnningMsg_74")), seconds: 2);

        Player.Tap(panel.Save);
        Player.AssertSees("MoreTimeServer");
    }

    [Fact]
    public void EcoModeIsSilentCoversALevelUpAndEndsOnlyWithAFullHold()
    {
        Begin();
        Player.Tap(Player.OpenSettings().EcoMode);
        var eco = Player.Find<EcoModePanel>();
        // Cleared after eco mode has begun, so the taps that led here do not count against its
        // silence.
        Player.Sounds.Clear();
        Account.openLevelUpPanel(1);
        Settings.playBackground(BACKGROUND_MAIN, SETTING_ON);

        Assert.Equal("12:00", eco.Clock.Text);
        Assert.Empty(Player.Sounds);
        Assert.False(Player.Sees<LevelUpPanel>());
        // An interval above 1 means that frames are drawn less often than the game steps.
        Assert.True(Player.Runtime.DrawInterval > 1);

        Player.Hold(eco.HoldArea, seconds: 2);
        // Letting go after two seconds returns the progress to 0, so this hold adds nothing to the
        // next.
        Assert.Equal((true, 0), (eco.IsAlive, eco.Progress));
        // Long enough on its own; together with the above it shows that the threshold lies between
        // 2 and 2.5 seconds.
        Player.Hold(eco.HoldArea, seconds: 2.5);
        Assert.Equal((false, 1, 1), (eco.IsAlive, Settings.mIsEcoMode, Player.Runtime.DrawInterval));
        Assert.True(Player.Runtime.IsWorldVisible);
        Assert.False(IsMusicPlaying);
    }

    /// <summary>
    /// The two cases are a lost connection and the back button, which open different panels over
    /// the same eco screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatOpensAfterTheEcoScreenLiesAboveIt(bool losesTheConnection)
    {
        Begin();
        Player.Tap(Player.OpenSettings().EcoMode);
        if (losesTheConnection)
        {
            Player.Device.IsNetworkReachable = false;
            Player.Wait(2);
        }
        else
        {
            Player.Back();
        }

        // Being present is not enough: a panel under the eco screen would exist but could not be
        // tapped.
        Assert.True(Player.CanReach(losesTheConnection ? Player.Find<NoNetworkPanel>().Retry : Player.Find<QuitPanel>().Close));
        Assert.True(Player.Sees<EcoModePanel>());
    }

    [Fact]
    public void TheQuitMenuLeavesTheGameRunningUntilItSavesAndQuits()
    {
        Begin();
        Player.Back();
        // The second press must neither stack another menu nor close the first, as Assert.Single
        // then shows.
        Player.Back();
        Player.Tap(Assert.Single(Player.FindAll<QuitPanel>()).Close);
        Assert.Equal((false, 1), (Player.Sees<QuitPanel>(), Time.Scale));

        Player.Back();
        Player.Tap(Player.Find<QuitPanel>().Quit);
        Player.WaitUntil(() => Player.Runtime.IsQuitRequested, seconds: 2);
    }

    [Fact]
    public void AQuitWhoseSaveFailsCanBeTriedAgain()
    {
        Begin();
        Player.Back();
        // Cut after the menu is open, so that the save made on quitting is what fails.
        Player.Link.IsDown = true;
        Player.Tap(Player.Find<QuitPanel>().Quit);
        Player.Wait(1);
        Assert.False(Player.Runtime.IsQuitRequested);

        Player.Link.Mend();
        // The retry is found by its text and has to resume the quit, not just the save.
        Player.Tap(Texts.Get("ErrorBtnText_2"));
        Player.WaitUntil(() => Player.Runtime.IsQuitRequested, seconds: 2);
    }
}
