/*
 * Offers the player coins for watching an advert, in three steps: a button on the main screen, a
 * panel made with the amount, and the payment after the advert. SequenceManager's timer shows the
 * button through showCoinAdsTimer; pressing it opens the panel, or goes straight to WatchCoinOffer
 * when GetRemoveAds is true. Watching and declining both pass through EndCoinOffer, which hides
 * the button and restarts the timer.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The offer of coins for an advert.
public sealed partial class QuestManager
{
    private const int CoinOfferKills = 1500;

    private ClearRewardPanel? mClearRewardPanel;
    private CoinOfferPanel? mSelectAdsPanel;

    private static OfferButton mCoinAdsTimerPanel => MainScene.instance.Screen.CoinOfferButton;

    public bool isShowCoinAdsTimer() => mCoinAdsTimerPanel.Active;

    /// <summary>Shows the coin button, which stays until the player has watched or declined.</summary>
    public void showCoinAdsTimer()
    {
        if (isShowCoinAdsTimer())
            return;

        Sfx.Play(EFFECT_USER_LEVUP);
        mCoinAdsTimerPanel.SetClick(PressCoinOffer);
        mCoinAdsTimerPanel.Active = true;
    }

    public void closeCoinAdsTimer()
    {
        // The timer restarts only if the button was showing, so a call without an offer does not
        // delay the next one.
        if (!isShowCoinAdsTimer())
            return;

        mCoinAdsTimerPanel.Active = false;
        SequenceManager.instance.resetCoinAdsTimer();
    }

    public void onOpenSelectAdsPopup()
    {
        if (mSelectAdsPanel.Exists())
            return;

        mSelectAdsPanel = MainScene.instance.Canvas.Add(new CoinOfferPanel(CoinOfferAmount()));
        mSelectAdsPanel.Watch.OnClick(WatchCoinOffer);
        mSelectAdsPanel.Decline.OnClick(EndCoinOffer);
    }

    public void onCloseSelectAdsPanel() => mSelectAdsPanel?.Destroy();

    /// <summary>Pays the offer once its advert has been watched.</summary>
    public void getCoinAfterAds()
    {
        // Worked out anew, not taken from the panel, so a new best stage or a changed coin buff
        // since then alters the sum paid.
        var amount = CoinOfferAmount();
        OpenRewardPanel().AddReward(Icons.Coin, FormatNumber(amount));
        MainGameManager.instance.Coin += amount;
    }

    private static long CoinOfferAmount()
    {
        var battle = MainSpawnManager.instance;
        // At 10 coins a kill the offer is 10 * 1500 = 15000 before the buff factor.
        var coinPerKill = battle.getStageCoin(BASIC_STAGE_CATEGORY, battle.getMaxStageNoByCategory(BASIC_STAGE_CATEGORY));
        return Earnings.Scale(coinPerKill * CoinOfferKills, MainGameManager.instance.BuffFactor(ADS_PASSIVE_COIN));
    }

    private void PressCoinOffer()
    {
        if (IAPManager.instance.GetRemoveAds())
            WatchCoinOffer();
        else
            onOpenSelectAdsPopup();
    }

    private void WatchCoinOffer()
    {
        EndCoinOffer();
        AdmobManager.instance.ShowAd(ADS_ID_COIN_TIMER);
    }

    private void EndCoinOffer()
    {
        onCloseSelectAdsPanel();
        closeCoinAdsTimer();
    }
}
