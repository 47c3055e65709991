/*
 * Sells summons for crystals and plays each one as a small state machine. RunPaid finds the batch,
 * takes the price and has StartRun set the table, the counters and mShopStep. OnUpdate then calls
 * AdvanceRun, which deals the cards by the current step until a waiting step leads to WaitAfter.
 * That either buys another batch through RunPaid, while auto summon is ticked, or shows the
 * buttons. The counters and the step carry a run from one update to the next.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Paying for a summon and starting its run.
public sealed partial class ShopManager
{
    /// <summary>
    /// Seconds since mWaitingCycleTime; a gap of exactly 0.1 still waits.
    /// </summary>
    private const double WaitAfterRun = 0.1;

    private readonly ShopResultPanel mSummonListPanel = new();

    /// <summary>The cards still to be dealt.</summary>
    private int mRunCount;

    /// <summary>The cards dealt in this run.</summary>
    private int mShowContinue;

    private double mRundCycleTime;
    private double mWaitingCycleTime;

    /// <summary>A SHOP_STEP_ value.</summary>
    public int mShopStep { get; private set; }

    /// <summary>Whether auto summon is on.</summary>
    public bool isContinueChecked => mSummonListPanel.AutoSummon.IsTicked;

    /// <summary>
    /// func is the Func of a SummonBatch, not its number of cards; RunPaid looks it up and charges
    /// nothing if no batch has it.
    /// </summary>
    public void runLottoHero(int func) => RunPaid(SummonKind.Wizard, func);

    public void runLottoArcher(int func) => RunPaid(SummonKind.Archer, func);

    public void runLottoTreasure(int func) => RunPaid(SummonKind.Treasure, func);

    /// <summary>
    /// Weapon means the wand here; the bow has its own method.
    /// </summary>
    public void runLottoWeapon(int func) => RunPaid(SummonKind.Wand, func);

    public void runLottoBow(int func) => RunPaid(SummonKind.Bow, func);

    public void updateNextWaitingHero(int modeOrType) => WaitAfter(SummonKind.HeroesOf(modeOrType));

    public void updateNextWaitingTreasure() => WaitAfter(SummonKind.Treasure);

    public void updateNextWaitingWeapon(int modeOrType) => WaitAfter(SummonKind.WeaponsOf(modeOrType));

    public void onClickContinueChecker()
    {
        mSummonListPanel.AutoSummon.IsTicked = !isContinueChecked;
    }

    public void openHeroPanel() => mSummonListPanel.Open();

    public void openTreasurePanel() => mSummonListPanel.Open();

    public void openWeaponPanel() => mSummonListPanel.Open();

    /// <summary>Closes the result overlay and turns auto summon off, unless cards are still being dealt.</summary>
    public void closeHeroPanel()
    {
        if (mRunCount > 0)
            return;

        // Unticked even between the last card and WaitAfter, which would otherwise buy another
        // batch for an overlay the player has just closed.
        mSummonListPanel.AutoSummon.IsTicked = false;
        closeAllGridPanel();
        mSummonListPanel.Active = false;
    }

    /// <summary>Clears the overlay of cards and buttons. A ticked auto summon box stays, so that it can be unticked.</summary>
    public void closeAllGridPanel() => mSummonListPanel.Clear();

    private void BindResultOverlay()
    {
        mSummonListPanel.Close.OnClick(closeHeroPanel);
        mSummonListPanel.AutoSummon.OnClick(onClickContinueChecker);
        foreach (var kind in SummonKind.All)
            BindSummonButtons(kind, mSummonListPanel.ContinueButtonsOf(kind.No));
    }

    private void RunPaid(SummonKind kind, int func)
    {
        // The guide is told before the batch and the price are checked, so a refused purchase
        // reaches it too.
        if (kind.IsHero)
            GuideManager.Report();
        else
            GuideManager.instance?.onCloseGuidePointer();

        if (SummonBatch.Find(func) is not { } batch)
        {
            Toast.Show(Texts.Get("WarnningMsg_0"));
            return;
        }

        // The callback runs in the transaction that takes the price, and only if the crystals
        // suffice. StartRun comes before DealAll because it opens the table and sets the counters
        // for the cards. A large batch is dealt right here; the others are left to AdvanceRun in
        // later updates.
        BuyForCrystals(batch.PriceOf(kind), () =>
        {
            Sfx.Play(EFFECT_NOTIFICATION);
            StartRun(kind.RunStep, batch.Cards, TableFor(batch));
            if (batch == SummonBatch.Large)
                DealAll(kind);
        });
    }

    /// <summary>
    /// The large batch has a table of its own; the rest go by their number of cards.
    /// </summary>
    private CardTable TableFor(SummonBatch batch) =>
        batch == SummonBatch.Large ? mSummonListPanel.m44HeroGridPanel : TableFor(batch.Cards);

    /// <summary>The table for cards that are dealt one by one, however many.</summary>
    private CardTable TableFor(int cards) =>
        cards == 1 ? mSummonListPanel.m1HeroGridPanel
        : cards <= SummonBatch.Small.Cards ? mSummonListPanel.m11HeroGridPanel
        : mSummonListPanel.m22HeroGridPanel;

    /// <summary>How every run begins, paid for or not. The steps that follow deal its cards.</summary>
    private void StartRun(int runStep, int cards, CardTable table)
    {
        closeAllGridPanel();
        mSummonListPanel.Open(table, cards);
        mShopStep = runStep;
        mRunCount = cards;
        // Must start from zero, since WaitAfter reads it to choose the next batch and to decide
        // whether to offer more.
        mShowContinue = 0;
        mRundCycleTime = Time.Now;
    }

    /// <summary>Shows the cards of something that was granted without a run.</summary>
    private void ShowPrizes(params IReadOnlyList<SummonCard> cards)
    {
        // Leaves mRunCount and mShopStep alone: nothing is left to deal, so closeHeroPanel is not
        // held up by these cards.
        closeAllGridPanel();
        mSummonListPanel.Open(mSummonListPanel.m11HeroGridPanel, cards.Count);
        foreach (var card in cards)
            mSummonListPanel.Lay(card, faceUp: false);
        mSummonListPanel.ShowButtons(goOnWith: null);
    }

    /// <summary>
    /// Called on every update. Paired steps share a method and differ only in the mode or type
    /// passed, and SHOP_STEP_READY has no case, so an idle shop does nothing.
    /// </summary>
    private void AdvanceRun()
    {
        switch (mShopStep)
        {
            case SHOP_STEP_HERO or SHOP_STEP_ARCHER:
                updateNextRunHero(mShopStep == SHOP_STEP_ARCHER ? HERO_MODE_ARCHER : HERO_MODE_WIZARD);
                break;
            case SHOP_STEP_WEAPON or SHOP_STEP_BOW:
                updateNextRunWeapon(mShopStep == SHOP_STEP_BOW ? WEAPON_TYPE_BOW : WEAPON_TYPE_WAND);
                break;
            case SHOP_STEP_TREASURE:
                updateNextRunTreasure();
                break;
            case SHOP_STEP_TREASURE_ITEM:
                updateNextRunTreasureItem();
                break;
            case SHOP_STEP_CRYSTAL:
                updateNextRunCrystal();
                break;
            case SHOP_STEP_WAITING_HERO or SHOP_STEP_WAITING_ARCHER:
                updateNextWaitingHero(mShopStep == SHOP_STEP_WAITING_ARCHER ? HERO_MODE_ARCHER : HERO_MODE_WIZARD);
                break;
            case SHOP_STEP_WAITING_WEAPON or SHOP_STEP_WAITING_BOW:
                updateNextWaitingWeapon(mShopStep == SHOP_STEP_WAITING_BOW ? WEAPON_TYPE_BOW : WEAPON_TYPE_WAND);
                break;
            case SHOP_STEP_WAITING_TREASURE:
                updateNextWaitingTreasure();
                break;
        }
    }

    private void WaitAfter(SummonKind kind)
    {
        if (Time.Now - mWaitingCycleTime <= WaitAfterRun)
            return;

        // Set before RunPaid, whose StartRun puts the next run's step here; set afterwards, it
        // would stop that run before it dealt a card.
        mShopStep = SHOP_STEP_READY;
        if (isContinueChecked && SummonBatch.After(mShowContinue, kind, mMainMgr.Crystal) is { } next)
        {
            RunPaid(kind, next.Func);
            return;
        }

        // The box clicks as it unticks itself, as it does under the player's finger.
        if (isContinueChecked)
        {
            Sfx.Click();
            onClickContinueChecker();
        }
        // Null when fewer cards were dealt than the kind's CardsToOfferMore.
        mSummonListPanel.ShowButtons(goOnWith: mShowContinue >= kind.CardsToOfferMore ? kind : null);
    }
}
