using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Dealing a run's cards, one after another.
public sealed partial class ShopManager
{
    private const double CardInterval = 0.02;
    private const int CrystalsPerCard = 500;

    /// <summary>The treasures that the boxes being opened may hold.</summary>
    private int[] mGradeTreasure = [];

    private bool IsCardDue => Time.Now - mRundCycleTime > CardInterval;

    public void updateNextRunHero(int modeOrType) => DealNext(SummonKind.HeroesOf(modeOrType));

    public void updateNextRunTreasure() => DealNext(SummonKind.Treasure);

    public void updateNextRunWeapon(int modeOrType) => DealNext(SummonKind.WeaponsOf(modeOrType));

    /// <summary>Opens the next treasure box. All that it may hold is equally likely, whatever the summon level.</summary>
    public void updateNextRunTreasureItem()
    {
        if (IsCardDue)
            Deal(SummonKind.Treasure, 1, OpenBox, SummonTally.TreasureBoxes);
    }

    public void updateNextRunCrystal()
    {
        if (!IsCardDue)
            return;

        mMainMgr.Crystal += CrystalsPerCard;
        Lay(GoodsCard.Of("UI/Quest/QuestType_0", $"{CrystalsPerCard}"), SHOP_STEP_WAITING_TREASURE);
    }

    public void updateSpeedNextRunHero(int modeOrType) => DealAll(SummonKind.HeroesOf(modeOrType));

    public void updateSpeedNextRunTreasure() => DealAll(SummonKind.Treasure);

    public void updateSpeedNextRunWeapon(int modeOrType) => DealAll(SummonKind.WeaponsOf(modeOrType));

    private GoodsCard OpenBox() => GrantTreasure(mGradeTreasure[RollTreasure(mGradeTreasure.Length)]);

    private void DealNext(SummonKind kind)
    {
        if (IsCardDue)
            Deal(kind, 1, () => Draw(kind), kind.Tally);
    }

    private void DealAll(SummonKind kind) => Deal(kind, mRunCount, () => Draw(kind), kind.Tally);

    /// <summary>The cards are counted once they are all down, so they are all drawn at the same summon level.</summary>
    private void Deal(SummonKind kind, int cards, Func<SummonCard> draw, SummonTally tally) => mPlayerDB.RunInTransaction(() =>
    {
        for (var i = 0; i < cards; i++)
            Lay(draw(), kind.WaitStep);

        mMainMgr.Milepoint += cards;
        CountTowardsLevel(kind, cards);
        if (kind.IsHero || cards > 1)
            RefreshHeroList();
        tally.Report(cards);
    });

    private void Lay(SummonCard card, int waitStep)
    {
        // Auto summon clears the table too soon for cards to be turned at leisure.
        mSummonListPanel.Lay(card, faceUp: isContinueChecked);
        mRundCycleTime = Time.Now;
        mShowContinue++;
        if (--mRunCount <= 0)
            (mShopStep, mWaitingCycleTime) = (waitStep, Time.Now);
    }
}
