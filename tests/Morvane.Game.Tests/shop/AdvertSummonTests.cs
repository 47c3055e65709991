/*
 * Checks the offers that pay with an advert instead of crystals: their reward, the rest between
 * uses, the daily limit and what happens when an advert is left early, missing or unable to show.
 * A test opens an offer, taps it and lets the advert run, mostly through TakeCards, then compares
 * the offer's texts with the save. The advert itself runs on real time, while the wait for the
 * next one to load runs on game time, so some tests change Time.Scale.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class AdvertSummonTests
{
    /// <summary>
    /// Heroes and archers share one saved counter, as do weapons and bows, so using one offer of a
    /// pair uses up the other.
    /// </summary>
    [Theory]
    [InlineData(SUMMON_HERO, 11, PLAYER_ADS_HERO)]
    [InlineData(SUMMON_ARCHER, 11, PLAYER_ADS_HERO)]
    [InlineData(SUMMON_TREASURE, 11, PLAYER_ADS_TREASURE)]
    [InlineData(SUMMON_WEAPON, 3, PLAYER_ADS_WEAPON)]
    [InlineData(SUMMON_BOW, 3, PLAYER_ADS_WEAPON)]
    public void AWatchedAdvertSummonsForFreeAndThenRests(int kind, int cards, int key)
    {
        using var player = Player.Grown();
        var offer = player.OpenSummon(kind).Advert;
        var (crystals, count) = (player.SavedCrystals, player.SavedSummon(kind).Count);

        player.Tap(offer);
        Assert.Equal(cards, player.TakeCards().Count);
        Assert.Equal((crystals, count + cards), (player.SavedCrystals, player.SavedSummon(kind).Count));
        // The label counts uses made and the save counts uses left: after one of three, "(1/3)"
        // goes with "2".
        Assert.Equal(("(1/3)", "2"), (offer.Uses.Text, player.Saved.GetPlayerDataByNo(key)?.StrValue));

        // The rest lasts an hour, so 59:55 shows up about five seconds after it begins.
        player.WaitUntil(() => offer.Rest.Text == "59:55", seconds: 7);
        player.Tap(offer);
        player.AssertSees("WarnningMsg_28");
        Assert.False(player.Sees<AdvertCard>());
    }

    [Fact]
    public void TheCrystalOfferComesBackAfterTimeAwayUntilTheDaysUsesAreGone()
    {
        // Leaves a single use for the day, which the first tap spends.
        using var player = Player.Grown(saved => saved.SetPlayerText(PLAYER_ADS_CRYSTAL, "1"));
        player.Tap(player.OpenShop(ShopSteps.ResourcesTab).Resources.AdvertPlace);
        player.TakeCards();
        Assert.Equal((GrownAccount.Crystals + 500, 0), (player.SavedCrystals, player.Saved.GetPlayerInt(PLAYER_SHOP_TREASURE)));

        // After 61 minutes the hour's rest is over, so this refusal is about the day's uses. That
        // is why its message differs from the one shown during a rest.
        player.Restart(away: TimeSpan.FromMinutes(61));
        player.Tap(player.OpenShop(ShopSteps.ResourcesTab).Resources.AdvertPlace);
        player.AssertSees("WarnningMsg_27");
    }

    [Fact]
    public void LeavingEarlyCostsNothingAndTheNextAdvertShowsAtOnce()
    {
        using var player = Player.Grown();
        var offer = player.OpenSummon(SUMMON_HERO).Advert;
        player.Tap(offer);
        player.Wait(4);
        player.Tap(player.Find<AdvertCard>().Leave);
        // Runs past the moment when the full advert would have ended, to show that no late reward
        // arrives.
        player.Wait(2);
        Assert.False(player.Sees<ShopResultPanel>());
        Assert.Equal("(0/3)", offer.Uses.Text);

        player.Tap(offer);
        Assert.Equal(11, player.TakeCards().Count);
    }

    [Fact]
    public void AnAdvertLastsFiveRealSecondsAndASecondRequestDoesNotCancelItsReward()
    {
        using var player = Player.Grown();
        var offer = player.OpenSummon(SUMMON_WEAPON).Advert;
        var watched = player.Saved.GetPlayerInt(PLAYER_ADS_COUNT);
        // At this speed an advert timed by game time would be over after about 3.3 real seconds,
        // and the check at 4.8 would fail.
        Time.Scale = 1.5f;
        player.Tap(offer);

        // Asks for the hero advert while the weapon one is showing. The three cards below prove
        // that the first request kept its reward, as heroes would give 11.
        AdmobManager.instance.ShowAd(ADS_ID_SUMMON_HERO);
        player.AssertSees("TryLaterAgain");
        player.Wait(4.8);
        Assert.True(player.Sees<AdvertCard>());
        player.Wait(0.3);
        Assert.False(player.Sees<AdvertCard>());

        Assert.Equal(3, player.TakeCards().Count);
        Assert.Equal(watched + 1, player.Saved.GetPlayerInt(PLAYER_ADS_COUNT));
    }

    [Fact]
    public void WithoutALoadedAdvertTheNextIsLoadedAfterThreeSecondsOfGameTime()
    {
        using var player = Player.Grown();
        var offer = player.OpenSummon(SUMMON_HERO).Advert;
        AdmobManager.instance.DestroyAd();
        player.Tap(offer);
        player.AssertSees("TryLaterAgain");

        player.Wait(2);
        // Game time stands still from here, so only 2 of the 3 seconds have passed at the next
        // tap. Had the paused 5 seconds counted, the advert would be loaded by then.
        Time.Scale = 0;
        player.Wait(5);
        player.Tap(offer);
        Assert.False(player.Sees<AdvertCard>());

        Time.Scale = 1;
        player.Wait(3.1);
        player.Tap(offer);
        Assert.True(player.Sees<AdvertCard>());
    }

    [Fact]
    public void AnAdvertThatFailsToShowDoesNotBlockTheNext()
    {
        using var player = Player.Grown();
        var offer = player.OpenSummon(SUMMON_HERO).Advert;
        // Without a presenter a loaded advert can't be shown. The failure must not leave the
        // manager believing that an advert is still running.
        MorvaneGame.Services.Adverts.Presenter = null;
        player.Tap(offer);
        player.AssertSees("TryLaterAgain");

        MorvaneGame.Services.Adverts.Presenter = new AdvertPresenter();
        player.Tap(offer);
        Assert.True(player.Sees<AdvertCard>());
    }
}
