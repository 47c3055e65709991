/*
 * Covers what the player gets for watching adverts: the timed buffs, of which the coin buff stands
 * for all, and the coin offer whose button appears after a stretch of play. The remaining buff
 * time is the number saved under PLAYER_PASSIVE_GOLD, and the uses left are the text of the same
 * row. FastForward skips the long waits, and the last test repeats both with adverts removed.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class AdvertOfferTests : MainSceneTest
{
    /// <summary>
    /// Looked up on each use, so a row from before a ComeBack is never held on to.
    /// </summary>
    private static AdsPassiveRow CoinRow => MainScene.instance.Buffs.Rows[ADS_PASSIVE_COIN];

    [Fact]
    public void ABeginnersBuffStartsAtOnceTakesOneUseAndCannotBeStartedTwice()
    {
        Begin(saved => saved.SetPlayerInt(PLAYER_LEVEL, 9));
        Player.Tap(Screen.BuffButton);
        Player.Tap(CoinRow.Start);

        Assert.True(Screen.BuffBadges[ADS_PASSIVE_COIN].Active);
        Assert.Equal(Texts.Format("WarnningMsg_23", 1, 5), CoinRow.Usage.Text);

        // The second tap only brings a message. The saved text still reads 4, so of five uses just
        // one was taken.
        Player.Tap(CoinRow.Start);
        Player.AssertSees("WarnningMsg_25");
        Assert.Equal("4", Player.Saved.GetPlayerDataByNo(PLAYER_PASSIVE_GOLD)?.StrValue);
    }

    [Fact]
    public void ALevelGainedWhileTheCoinOfferIsOpenLeavesTheOfferOnTopAndShowsWholeWhenItCloses()
    {
        Begin();
        QuestManager.instance.showCoinAdsTimer();
        Player.Tap(Screen.CoinOfferButton);
        // Enough for one level while the offer is open. The level-up panel has to wait until the
        // offer is declined and then appear for the player to confirm.
        Account.Expoint = Account.mNextTotalEx;

        Assert.False(Player.Sees<LevelUpPanel>());
        Player.Tap(Player.Find<CoinOfferPanel>().Decline);
        Assert.False(Player.Sees<CoinOfferPanel>());
        Player.Tap(Player.Find<LevelUpPanel>().Confirm);
        Assert.False(Player.Sees<LevelUpPanel>());
    }

    [Fact]
    public void ABuffLosesASecondInTwoKeepsItsTimeWhileAwayAndEnds()
    {
        // One use is left, so the start below takes the last and a later one must be refused.
        Begin(saved => saved.SetPlayerText(PLAYER_PASSIVE_GOLD, "1"));
        Player.Tap(Screen.BuffButton);
        Player.Tap(CoinRow.Start);
        // At this level the buff does not start at once, so the clock is read only after it has.
        Player.WaitUntil(() => Account.isPassiveEnabled(ADS_PASSIVE_COIN));

        // Twenty seconds cost ten of the buff's 3600, leaving about 3590, which the badge rounds
        // down to 59 minutes. The three hours away may cost no more than the few seconds allowed
        // below.
        Player.Wait(20);
        Assert.InRange(Account.getPlayerPassiveTime(ADS_PASSIVE_COIN), 3589, 3591);
        Assert.Equal("59m", Screen.BuffBadges[ADS_PASSIVE_COIN].Minutes.Text);
        ComeBack(after: TimeSpan.FromHours(3));
        Assert.InRange(Account.getPlayerPassiveTime(ADS_PASSIVE_COIN), 3585, 3591);

        // One second left, so the buff ends within the wait instead of after most of two hours.
        Account.setPlayerDataInteger(PLAYER_PASSIVE_GOLD, 1);
        Player.WaitUntil(() => !Screen.BuffBadges[ADS_PASSIVE_COIN].Active, seconds: 5);
        Player.AssertSees("PassiveDisable_0");
        Assert.Equal(0, Player.Saved.GetPlayerInt(PLAYER_PASSIVE_GOLD));

        Player.Tap(Screen.BuffButton);
        Player.Tap(CoinRow.Start);
        Player.AssertSees("WarnningMsg_22");
    }

    [Fact]
    public void TheCoinOfferWaitsForABasicStageStaysUntilAnsweredAndThenStartsOver()
    {
        Begin();
        Stage.RequestStage(BOSS_STAGE_CATEGORY, 0);
        // More than a full interval passes in a boss stage without the button. That time is not
        // lost: in a basic stage 45 seconds are then enough to show it.
        FastForward(1100);
        Assert.False(Screen.CoinOfferButton.Active);

        Stage.RequestStage(BASIC_STAGE_CATEGORY, 0);
        FastForward(45);
        Assert.True(Screen.CoinOfferButton.Active);
        FastForward(600);
        Player.Tap(Screen.CoinOfferButton);
        AssertGains(0, 0, () => Player.Tap(Player.Find<CoinOfferPanel>().Decline));

        // Declining starts the interval anew. The button is absent after 990 seconds and present
        // after 1010, so the interval lies between the two.
        FastForward(990);
        Assert.False(Screen.CoinOfferButton.Active);
        FastForward(20);
        Assert.True(Screen.CoinOfferButton.Active);
    }

    [Fact]
    public void TheCoinOfferPaysFifteenHundredKillsTripledByTheBuff()
    {
        Begin(saved => saved.SetPlayerInt(PLAYER_PASSIVE_GOLD, 600));
        // The buff set above has time left, hence the factor of 3. The grown account's basic stage
        // is named explicitly, so the amount does not depend on the stage being played.
        var amount = Stage.getStageCoin(BASIC_STAGE_CATEGORY, GrownAccount.Stage) * 1500 * 3;
        QuestManager.instance.showCoinAdsTimer();
        Player.Tap(Screen.CoinOfferButton);
        Assert.True(Player.Sees(FormatNumber(amount)));

        AssertGains(amount, 0, () =>
        {
            Player.Tap(Player.Find<CoinOfferPanel>().Watch);
            // Waiting inside the measured action matters, because the coins are paid only after
            // the advert has run.
            Player.WaitUntil(Player.Sees<ClearRewardPanel>);
        });

        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Assert.False(Player.Sees<Dialog>() || Screen.CoinOfferButton.Active);
    }

    [Fact]
    public void WithAdvertsRemovedEveryBuffRunsWithoutEndAndTheCoinOfferPaysAtOnce()
    {
        Begin();
        IAPManager.instance.InsertIAPurchase("packageadsremove");
        Player.Wait(1);
        Player.Tap(Screen.MailButton);
        // The purchase arrives as mail and takes effect once received; its row must then leave the
        // inbox.
        Player.Tap(Player.Find<InboxRow>(row => row.Icon.Sprite?.Name == "UI/Shop/packageads").Receive);
        Assert.DoesNotContain(MainScene.instance.Inbox.Rows, row => row.Icon.Sprite?.Name == "UI/Shop/packageads");

        ComeBack();
        // Long enough for the coin offer to come round, and far more than a timed buff could lose
        // without its badge changing.
        FastForward(1010);
        Assert.Equal(["999m", "999m", "999m", "999m"], Player.FindAll<BuffBadge>().Select(badge => badge.Minutes.Text));
        Player.Tap(Screen.CoinOfferButton);
        // The reward panel is the only window open, so the tap paid directly without asking to
        // watch anything.
        Assert.IsType<ClearRewardPanel>(Assert.Single(Player.FindAll<Dialog>()));
    }
}
