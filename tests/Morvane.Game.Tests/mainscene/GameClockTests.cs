/*
 * Shifts the device's clock or lets the whole world's time skip ahead, then checks that the game's
 * time, its saved time and the features tied to certain hours follow. A test calls Begin, moves a
 * clock, lets some seconds run so that the game can notice, and then asserts. Game time is judged
 * by its distance from the server's clock, within a band of a few seconds.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class GameClockTests : MainSceneTest
{
    private static DateTime Now => QuestManager.instance.getCurDateTime();

    /// <summary>
    /// Positive when the game runs ahead: a device clock put five hours forward and left
    /// uncorrected would give about 18000.
    /// </summary>
    private double SecondsAheadOfServer => (Now - Player.World.Clock.Now).TotalSeconds;

    [Fact]
    public void SleepingForTenMinutesCatchesUpAndOffersOfflineEarnings()
    {
        Begin();
        Player.World.Skip(TimeSpan.FromMinutes(10));
        Player.Wait(2);

        Assert.InRange(SecondsAheadOfServer, -2, 1);
        Player.Tap(Screen.OfflineButton);
        Player.AssertSees("Minute", 10);
    }

    [Fact]
    public void ADeviceClockPutForwardEarnsNothingAndIsCheckedWithTheServerOnlyOnce()
    {
        Begin();
        // Taken after the start, so that reads made while starting do not count towards the one
        // expected below.
        var reads = Player.Link.CountOf(Operations.GetServerTime);
        Player.Device.Clock.Now += TimeSpan.FromHours(5);
        Player.Wait(20);

        Assert.InRange(SecondsAheadOfServer, -2, 1);
        Assert.Equal(reads + 1, Player.Link.CountOf(Operations.GetServerTime));
        Assert.False(Screen.OfflineButton.Active);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void ADeviceClockSetRightAgainBringsTheClockBackAndTheNextStartKeepsTheAccount(int hoursWrong)
    {
        Begin();
        var reads = Player.Link.CountOf(Operations.GetServerTime);
        Player.Device.Clock.Now += TimeSpan.FromHours(hoursWrong);
        Player.Wait(60);
        Player.Device.Clock.Now -= TimeSpan.FromHours(hoursWrong);
        Player.Wait(7);

        Assert.InRange(SecondsAheadOfServer, -2, 1);
        Assert.InRange(Player.Link.CountOf(Operations.GetServerTime) - reads, 1, 2);
        var stored = ClockText.Parse(Player.Saved.GetPlayerDataByNo(PLAYER_OFFLINE_TIME)?.StrValue ?? "");
        // If parsing yields null, NaN takes its place; it lies in no range, so a missing saved
        // time fails here.
        Assert.InRange((stored - Player.World.Clock.Now)?.TotalSeconds ?? double.NaN, -6, 1);

        var coins = Account.Coin;
        Player.Relaunch();
        Player.PressStart();
        // Waiting for either outcome lets a conflict panel fail the next assertion at once instead
        // of running into a timeout.
        Player.WaitUntil(() => Player.Sees<CloudConflictPanel>() || Player.Runtime.Scene is MainScene);
        Assert.False(Player.Sees<CloudConflictPanel>());
        Player.WaitForMainScene();
        Assert.Equal(coins, Account.Coin);
        Assert.InRange(SecondsAheadOfServer, -2, 1);
    }

    [Fact]
    public void TheClockFollowsADeviceClockThatIsSetBack()
    {
        Begin();
        Player.Device.Clock.Now -= TimeSpan.FromDays(1);
        Player.Wait(7);

        Assert.StartsWith("2025-03-11 12:00:", Player.Saved.GetPlayerDataByNo(PLAYER_OFFLINE_TIME)?.StrValue);
    }

    [Fact]
    public void ADeviceClockThatWasAheadAndIsThenSetBackADayIsFollowedBack()
    {
        Begin();
        Player.Device.Clock.Now += TimeSpan.FromHours(3);
        Player.Wait(60);
        // Takes back the three hours and one day more, which leaves the device a net 86400 seconds
        // behind the server.
        Player.Device.Clock.Now -= TimeSpan.FromHours(3) + TimeSpan.FromDays(1);
        Player.Wait(7);

        Assert.InRange(SecondsAheadOfServer, -TimeSpan.SecondsPerDay - 2, -TimeSpan.SecondsPerDay + 1);
    }

    [Fact]
    public void TheEventLastsOneWeekendHourAndTheEnhanceDungeonClosesOnMondayNight()
    {
        // A Sunday, ten seconds before 18:00; the wait of 15 seconds below crosses into the
        // event's hour.
        Begin(start: new DateTime(2025, 3, 16, 17, 59, 50));
        Assert.Equal(0, Account.mGameInfoPlusPassive);

        Player.Wait(15);
        Assert.Equal((2, 1.5f), (Account.mGameInfoPlusPassive, Stage.mGameSpeed));
        Assert.True(QuestManager.instance.isEnterEquipupDungeon());

        SleepUntil(new DateTime(2025, 3, 17, 6, 59, 40));
        Assert.Equal((0, 1.3f), (Account.mGameInfoPlusPassive, Stage.mGameSpeed));
        Assert.False(QuestManager.instance.isEnterEquipupDungeon());

        // The same hour as Sunday's event but on a Monday, so the passive stays at 0 while the
        // dungeon is open.
        SleepUntil(new DateTime(2025, 3, 17, 18, 0, 0));
        Assert.Equal(0, Account.mGameInfoPlusPassive);
        Assert.True(QuestManager.instance.isEnterEquipupDungeon());
    }

    [Fact]
    public void WithoutANetworkTheGameStandsUntilARetrySucceeds()
    {
        Begin();
        Player.Device.IsNetworkReachable = false;
        Player.Wait(2);
        var panel = Player.Find<NoNetworkPanel>();

        // Still offline, so this retry must leave the panel up and time stopped at scale 0.
        Player.Tap(panel.Retry);
        Assert.Equal((true, 0), (panel.IsAlive, Time.Scale));

        Player.Device.IsNetworkReachable = true;
        Player.Tap(panel.Retry);
        Assert.Equal((false, 1), (panel.IsAlive, Time.Scale));
    }

    /// <summary>
    /// The skip is measured from the server's clock, and the seven seconds after it give the game
    /// time to catch up, so assertions run about seven seconds past the given time: 06:59:40 is
    /// checked at 06:59:47.
    /// </summary>
    private void SleepUntil(DateTime time)
    {
        Player.World.Skip(time - Player.World.Clock.Now);
        Player.Wait(7);
    }
}
