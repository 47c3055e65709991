/*
 * Follows a player who leaves and comes back: the login calendar, the daily counters and the
 * earnings made while away. Begin can prepare the saved data before the start, and ComeBack
 * restarts the game after a given absence, with the battle stopped again so that gains come from
 * the panels alone. Expected earnings are computed from the stage's own numbers, and claims are
 * repeated to show that they pay once.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ReturningPlayerTests : MainSceneTest
{
    [Fact]
    public void EachDayPaysTheNextOfTheCalendarOnceAndRefillsTheDailyCounters()
    {
        Begin(saved =>
        {
            saved.SetPlayerInt(PLAYER_LOGIN_COUNT, 26);
            saved.SetPlayerInt(PLAYER_GOLD_DUNGEON_COUNT, 3);
            saved.SetPlayerInt(PLAYER_EQUIPUP_DUNGEON_COUNT, 1);
            saved.SetPlayerText(PLAYER_PASSIVE_GEM, "0");
            saved.SetPlayerText(PLAYER_ADS_CRYSTAL, "0");
        });
        var keys = Held(ITEM_INFINITE_KEY);

        // From a count of 26 the visits pay the 27th and 28th day and then the first again, whose
        // 3,000 also appears in the next test. The absence of three days still moves the calendar
        // by a single step.
        foreach (var (daysAway, crystals) in new[] { (1, 4_000), (3, 25_000), (1, 3_000) })
        {
            ComeBack(after: TimeSpan.FromDays(daysAway));
            var calendar = Player.Find<DailyLoginPanel>();
            Assert.False(calendar.Close.Interactable);

            AssertGains(0, crystals, () => Player.Tap(calendar.Receive));
            // Taps the spot rather than the button, as an impatient second touch would, and must
            // gain nothing.
            AssertGains(0, 0, () => Player.TapAt(calendar.Receive.CanvasBounds.Centre));
            Player.Tap(calendar.Close);
        }

        // One hour later it is still the same day, so no calendar opens and the counters keep
        // their refilled values.
        ComeBack(after: TimeSpan.FromHours(1));
        Assert.False(Player.Sees<DailyLoginPanel>());
        Assert.Equal(9, Account.getPlayerDataInteger(PLAYER_GOLD_DUNGEON_COUNT));
        Assert.Equal(2, Account.getPlayerDataInteger(PLAYER_EQUIPUP_DUNGEON_COUNT));
        Assert.Equal(("5", "3"), (Account.getPlayerDataString(PLAYER_PASSIVE_GEM), Account.getPlayerDataString(PLAYER_ADS_CRYSTAL)));
        Assert.Equal(keys + 6, Held(ITEM_INFINITE_KEY));
    }

    [Fact]
    public void AfterMidnightTheSettingsOfferTheNewDayAndAStrayDayCountsAsTheFirst()
    {
        // A count of 99 fits no calendar day; twenty seconds before midnight leaves time to see
        // today's gift closed first.
        Begin(saved => saved.SetPlayerInt(PLAYER_LOGIN_COUNT, 99), start: new DateTime(2025, 3, 12, 23, 59, 40));
        var settings = Player.OpenSettings();
        Player.Tap(settings.Calendar);
        Assert.False(Player.Find<DailyLoginPanel>().Receive.Interactable);
        Player.Tap(Player.Find<DailyLoginPanel>().Close);

        Player.Wait(20);
        // The new day does not open the calendar by itself during play; the player reaches it
        // through the settings.
        Assert.False(Player.Sees<DailyLoginPanel>());
        Player.Tap(settings.Calendar);

        AssertGains(0, 3_000, () => Player.Tap(Player.Find<DailyLoginPanel>().Receive));
        Assert.Equal((20250313, 1), (Player.Saved.GetPlayerInt(PLAYER_LOGIN_DATE), Player.Saved.GetPlayerInt(PLAYER_LOGIN_COUNT)));
    }

    /// <summary>
    /// One cycle a minute gives 60 for an hour; eleven hours would give 660 but are cut to the 600
    /// of ten hours.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 1)]
    [InlineData(11, 600, 2)]
    public void OfflineEarningsPayOncePlainOrDoubledForTenHoursAtMost(int hoursAway, int cycles, int factor)
    {
        Begin(start: new DateTime(2025, 3, 12, 1, 0, 0));
        ComeBack(after: TimeSpan.FromHours(hoursAway));
        var battle = MainSpawnManager.instance;
        // The 25 is what the bonus enemy adds to each cycle, counted in ordinary kills.
        var kills = cycles * (battle.getBasicEnemiesCount(GrownAccount.Stage) + 25);
        var coins = Earnings.Scale(battle.getStageCoin(BASIC_STAGE_CATEGORY, GrownAccount.Stage) * kills, factor);
        var (stones, level) = (Held(ITEM_EQUIPUP_STONE), (Account.Level, Account.Expoint));

        Player.Tap(Screen.OfflineButton);
        var panel = Player.Find<OfflineEarningsPanel>();
        var before = Account.Coin;
        Player.Tap(factor == 1 ? panel.Receive : panel.Double);
        // Doubling runs an advert before it pays, so the balance may be read only once the panel
        // is gone.
        Player.WaitUntil(() => !panel.IsAlive);
        // A second claim after the panel has closed, which must add nothing to the coins checked
        // next.
        Settings.closeOfflineEarningPanel(2);

        Assert.Equal(coins, Account.Coin - before);
        var listed = panel.Earnings.Items.Single(item => item.ItemNo == ITEM_EQUIPUP_STONE).Count;
        // The panel lists the plain count even when doubled, hence the factor here.
        Assert.Equal(stones + factor * listed, Held(ITEM_EQUIPUP_STONE));
        // Compares the level first and the experience second, so a level-up counts as progress
        // even if experience starts again from a low value.
        Assert.True((Account.Level, Account.Expoint).CompareTo(level) > 0);
        ComeBack(after: TimeSpan.FromMinutes(4));
        Assert.False(Screen.OfflineButton.Active);
    }

    /// <summary>
    /// The point at which the game is cut off while earnings are still unclaimed.
    /// </summary>
    public enum Ending
    {
        WithTheOfferShown,
        WithThePanelOpen,
        DuringTheAdvert,
    }

    /// <summary>
    /// Absences of 2 and 20 minutes leave the earlier hour's offer of 3,600 seconds in place,
    /// whereas 180 minutes exceed it and replace it with 10,800. The two are not added together.
    /// </summary>
    [Theory]
    [InlineData(Ending.WithTheOfferShown, 2, 3_600)]
    [InlineData(Ending.WithThePanelOpen, 20, 3_600)]
    [InlineData(Ending.DuringTheAdvert, 2, 3_600)]
    [InlineData(Ending.WithThePanelOpen, 180, 10_800)]
    public void EarningsOfferedWhenTheGameEndsAreOfferedAtTheNextStartUnlessALongerAbsenceReplacesThemAndArePaidOnce(
        Ending ending, int minutesLater, int offered)
    {
        Begin();
        ComeBack(after: TimeSpan.FromHours(1));
        if (ending != Ending.WithTheOfferShown)
            Player.Tap(Screen.OfflineButton);
        // Nothing waits for the advert to finish, so the restart falls before any payment and the
        // plain offer must still stand.
        if (ending == Ending.DuringTheAdvert)
            Player.Tap(Player.Find<OfflineEarningsPanel>().Double);

        ComeBack(after: TimeSpan.FromMinutes(minutesLater));
        Player.Tap(Screen.OfflineButton);
        var earned = SettingsManager.EarningsOf(offered).Coin;
        Assert.Equal(earned, Player.Find<OfflineEarningsPanel>().Earnings.Coin);
        var before = Account.Coin;
        Player.Tap(Player.Find<OfflineEarningsPanel>().Receive);
        Assert.Equal(earned, Account.Coin - before);

        ComeBack(after: TimeSpan.FromMinutes(2));
        Assert.False(Screen.OfflineButton.Active);
    }

    /// <summary>
    /// The cycles last 90, 40 and 75 seconds: a clear time of 0 counts as 90, one of 30 is raised
    /// to 40, and 75 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(30, 90)]
    [InlineData(75, 48)]
    public void AnHourHoldsAsManyCyclesAsTheClearTimeAllows(int clearTime, int cycles) =>
        Assert.Equal(cycles, Earnings.Cycles(3600, clearTime));

    [Fact]
    public void TheBonusEnemyPaysOfflineButDropsNothingAndOnlyMarkedItemsDrop()
    {
        var stage = new BasicStageInfo { ItemNo = "0,1,30", ItemProb = "2500/5000/1", ItemOffine = "1/0/1" };

        var earnings = Earnings.Offline(stage, cycles: 10, enemies: 40, coinPerKill: 2, experiencePerKill: 1);

        // Ten cycles of 40 enemies plus the bonus worth 25 make 650 kills, so 1300 coins at 2 each
        // and 650 experience.
        Assert.Equal((1300, 650), (earnings.Coin, earnings.Experience));
        // Drops count 10 × 40 = 400 kills without the bonus. Item 0 gives 400 × 2500 / 10000 =
        // 100, item 30 gives 0.04, cut to 0 but still listed, and item 1 is left out by its 0 in
        // ItemOffine.
        Assert.Equal([(0, 100), (30, 0)], earnings.Items);
    }

    [Fact]
    public void ALastOnlineTimeInTheFutureDoesNotLengthenTheShopsRests()
    {
        Begin(saved =>
        {
            saved.SetPlayerText(PLAYER_OFFLINE_TIME, ClockText.Of(Time.DeviceNow.AddDays(1)));
            saved.SetPlayerInt(PLAYER_ADS_HERO, 600);
        });

        // The few seconds of starting may run off the 600, but the day between the saved time and
        // now must not be added.
        Assert.InRange(Account.getPlayerDataInteger(PLAYER_ADS_HERO), 590, 600);
        Assert.False(Screen.OfflineButton.Active);
    }
}
