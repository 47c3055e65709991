/*
 * Puts a chosen hero into a slot of the loaded deck in two taps. initHeroListGridPanel builds a
 * card per owned hero; a tap on one opens the picker, which gets one slot card per entry of
 * mHeroDeckList, and a tap there changes mSlots, saves the deck and redraws what changed.
 * mHeroObjList maps hero numbers to the cards now on the page. The handlers carry the deck number
 * they were built with, so the grids must be rebuilt whenever another deck is loaded.
 */
namespace Morvane.Game;

// Putting a hero into the deck: first the hero is tapped, then its slot.
public sealed partial class DeckManager
{
    /// <summary>The unlock that opens an eighth slot, which no longer fits the picker's first row.</summary>
    private const int SecondRowUnlock = 3;

    private readonly Dictionary<int, OwnedHeroCard> mHeroObjList = [];

    private static SlotPicker mSelectHeroListPanel => Page.SlotPicker;

    public void closeSelectHeroPanel()
    {
        mSelectHeroListPanel.Active = false;
        mSelectHeroListPanel.Slots.DestroyChildren();
    }

    /// <summary>Takes the highlight off the hero that was being placed.</summary>
    public void unsetSelectHeroPanel()
    {
        foreach (var card in mHeroObjList.Values)
            card.Highlight.Active = false;
    }

    private void CancelHeroChoice()
    {
        closeSelectHeroPanel();
        unsetSelectHeroPanel();
    }

    private void initHeroListGridPanel(int deckNo)
    {
        // Emptied together with the widgets, so that no highlight or mark is later set on a
        // destroyed card.
        mHeroObjList.Clear();
        Page.Heroes.DestroyChildren();
        foreach (var hero in HeroesManager.instance.getHroesData().Values.Where(hero => hero.Own > 0))
        {
            // The card enters the dictionary before updateHeroListObj runs, because that method
            // finds it there.
            var card = mHeroObjList[hero.HeroNo] = Page.Heroes.Add(new OwnedHeroCard());
            updateDeckHeroObj(card, hero.HeroNo);
            updateHeroListObj(hero.HeroNo);
            card.OnClick(() => openSelectHeroPanel(hero.HeroNo, deckNo));
        }
    }

    /// <summary>
    /// A hero without a card is skipped, so callers may pass whatever number a slot held.
    /// </summary>
    private void updateHeroListObj(int hNo) => mHeroObjList.GetValueOrDefault(hNo)?.InDeckMark.Active = mHeroDeckList.Contains(hNo);

    private void openSelectHeroPanel(int selNo, int deckNo)
    {
        // Empties the picker and drops the previous highlight first; otherwise a second hero
        // tapped in a row would add its slots below the old ones.
        CancelHeroChoice();
        // Drops a picked tile, so that the next tile tap does not move a hero picked before this
        // choice.
        PickTile(DeckSlots.None, deckNo);
        mHeroObjList[selNo].Highlight.Active = true;
        foreach (var (slot, heroNo) in mHeroDeckList.Index())
        {
            var card = mSelectHeroListPanel.AddSlot();
            updateDeckHeroObj(card, heroNo);
            card.OnClick(() => onClickSelectHero(selNo, slot, deckNo));
        }

        // Index 3 is the fourth unlock level. If the list is shorter, the default 0 is compared
        // instead.
        var hasSecondRow = MainGameManager.instance.Level >= mHeroUnlockLevel.ElementAtOrDefault(SecondRowUnlock);
        mSelectHeroListPanel.Open(HeroesManager.instance.getHeroesDataByHeroNo(selNo), hasSecondRow);
        GuideManager.Report(GuideScript.HeroChosen);
    }

    private void onClickSelectHero(int selHeroNo, int toIdxNo, int dNo)
    {
        GuideManager.Report(GuideScript.SlotChosen);
        // Read before Put overwrites the slot, since this hero's mark must be refreshed as well.
        var replacedHero = mHeroDeckList[toIdxNo];
        mSlots.Put(selHeroNo, toIdxNo);
        SaveLoadedDeck(dNo);

        initDeckHeroGridPanel(dNo);
        initPlaceGridPanel(dNo);
        updateHeroListObj(replacedHero);
        updateHeroListObj(selHeroNo);
        CancelHeroChoice();
    }
}
