using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What adverts earn in the shop, and the rests between them.
public sealed partial class ShopManager
{
    private const int RestWithoutAdverts = 1;

    /// <summary>Bit n is set while slot n rests.</summary>
    private int mAdsShop;

    private double mPrevTime;
    private int mPrevSecond;

    public void initPlayerAdsShop()
    {
        foreach (var slot in AdsSlot.All.Where(slot => slot.Rest > 0))
            mAdsShop |= 1 << slot.No;
        updateAdsTimeUI(0);
        updateAdsUI();
    }

    /// <summary>Counts the rests down. A second must pass on the device too, so that the fast speed does not shorten them.</summary>
    public void updateTimerAds()
    {
        if (mAdsShop == 0 || Time.Now - mPrevTime < 1)
            return;

        mPrevTime = Time.Now;
        var second = Time.DeviceNow.Second;
        if (second == mPrevSecond)
            return;

        mPrevSecond = second;
        updateAdsTimeUI(1);
    }

    /// <summary>Takes seconds off every rest and shows what is left.</summary>
    public void updateAdsTimeUI(int seconds)
    {
        setDiffTime(seconds);
        foreach (var slot in AdsSlot.All)
        {
            if (slot.Rest > 0)
                mSummonMainPanel.ShowAdvertRest(slot.No, ClockText.Countdown(slot.Rest), isReady: false);
            else
                disableAdsSummon(slot.No);
        }
    }

    /// <summary>Ends a slot's rest if it has run out.</summary>
    public void disableAdsSummon(int slot)
    {
        if (AdsSlot.All[slot].Rest > 0)
            return;

        mSummonMainPanel.ShowAdvertRest(slot, "Free", isReady: true);
        mAdsShop &= ~(1 << slot);
    }

    /// <summary>Takes time spent away off the rests. The next tick shows it.</summary>
    public void setDiffTime(int sec)
    {
        foreach (var slot in AdsSlot.All.Where(slot => slot.Rest != 0))
            slot.Rest -= sec;
    }

    /// <summary>Shows how often each slot was used today.</summary>
    public void updateAdsUI()
    {
        foreach (var slot in AdsSlot.All)
            mSummonMainPanel.ShowAdvertUses(slot.No, $"({slot.DailyUses - slot.UsesLeft}/{slot.DailyUses})");
    }

    public void onPlayAdsShop(int slot)
    {
        if (AdsSlot.All.ElementAtOrDefault(slot) is not { } offer)
            return;

        if (offer.Rest > 0)
            Toast.Show(Texts.Get("WarnningMsg_28"));
        else if (offer.UsesLeft > 0)
            AdmobManager.instance.ShowAd(offer.AdsId);
        else
            Toast.Show(Texts.Get("WarnningMsg_27"));
    }

    /// <summary>The advert was watched: takes a use, starts the rest and deals the slot's cards.</summary>
    public void onRewardAfterAds(int slot)
    {
        var offer = AdsSlot.All[slot];
        offer.UsesLeft--;
        offer.Rest = IAPManager.instance.GetRemoveAds() ? RestWithoutAdverts : offer.RestSeconds;
        StartRun(AdvertRunStep(slot), offer.Cards, TableFor(offer.Cards));
        mAdsShop |= 1 << slot;
        updateAdsUI();
    }

    /// <summary>Cuts the running rests short once adverts are removed.</summary>
    public void updateRemoveShopAdsTime()
    {
        if (!IAPManager.instance.GetRemoveAds())
            return;

        foreach (var slot in AdsSlot.All.Where(slot => slot.Rest > 0))
            slot.Rest = RestWithoutAdverts;
    }

    private int AdvertRunStep(int slot) => slot switch
    {
        SUMMON_ADS_HERO => isMagicShopOpened() ? SHOP_STEP_HERO : SHOP_STEP_ARCHER,
        SUMMON_ADS_WEAPON => isMagicShopOpened() ? SHOP_STEP_WEAPON : SHOP_STEP_BOW,
        SUMMON_ADS_TREASURE => SHOP_STEP_TREASURE,
        _ => SHOP_STEP_CRYSTAL,
    };
}
