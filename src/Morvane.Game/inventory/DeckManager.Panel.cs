/*
 * Runs the deck page: choosing a deck, moving heroes between tiles and switching a hero's auto
 * flag. onPlayerSetup wires the fixed buttons, and onClickDeckDetail loads a deck into mSlots and
 * then draws the tiles, slot cards and hero list from it. An edit changes mSlots first, then goes
 * through SaveLoadedDeck, then redraws. mSlots holds a single deck, so the deck number passed
 * along with an edit must be that of the loaded one.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The deck page. Every edit is written at once, and reaches the field when a deck is next put there.
public sealed partial class DeckManager
{
    /// <summary>
    /// The tile whose hero waits to be moved. onClickPosTile takes 0 and above as picked, so it
    /// relies on DeckSlots.None being negative.
    /// </summary>
    private int mSelectedPlacePos = DeckSlots.None;

    private static DeckPanel Page => MainScene.instance.Screen.Decks;

    public void onPlayerSetup()
    {
        // A button's position in the row is its deck number.
        foreach (var (dNo, button) in Page.DeckButtons.Index())
        {
            button.OnClick(() => onClickDeckDetail(dNo));
            updateDeckNameUI(dNo);
        }

        Page.Rename.OnClick(onOpenDeckNamePanel);
        Page.Information.OnClick(onOpenInformationPanel);
        mSelectHeroListPanel.Close.OnClick(CancelHeroChoice);
    }

    /// <summary>Fills the page for the current deck.</summary>
    public void onClickDeckDetail()
    {
        onClickDeckDetail(mCurrentDeckNo);
        ShowInfoDot();
    }

    /// <summary>Edits a deck and makes it the current one.</summary>
    public void onClickDeckDetail(int dNo)
    {
        // Must come before the load: a picker left open would still carry the old deck number and
        // write the new deck's slots into the old row.
        CancelHeroChoice();
        // Compared before mCurrentDeckNo changes. Going from deck 2 to 5 raises the flag; tapping
        // 2 again leaves it as it was.
        mIsUpdateedDeck |= dNo != mCurrentDeckNo;
        mCurrentDeckNo = dNo;
        Preferences.SetInt(SYS_DECK_NO, dNo);
        mSelectedPlacePos = DeckSlots.None;
        updateDeckBtnUI(dNo);

        // Fills mSlots, from which the three grids below are drawn.
        LoadDeck(dNo);
        initPlaceGridPanel(dNo);
        initDeckHeroGridPanel(dNo);
        initHeroListGridPanel(dNo);
    }

    private static void updateDeckBtnUI(int dNo) => Tab.Choose(Page.DeckButtons, dNo);

    private void updateDeckNameUI(int num) => Page.DeckButtons[num].Text = getDeckName(num);

    /// <summary>Writes all three lists of the loaded deck, so that the stored ones can never disagree.</summary>
    private void SaveLoadedDeck(int dNo)
    {
        WriteListsToRow(dNo);
        updateDeckDataDB(mDeckData[dNo]);
    }

    private void initPlaceGridPanel(int dNo)
    {
        // A tile that no slot names gets DeckSlots.None as its hero.
        for (var tile = 0; tile < DeckSlots.TileCount; tile++)
            updatePlaceObject(tile, getHeroNoByPlaceNo(tile), dNo);
    }

    private void updatePlaceObject(int pNo, int hNo, int deckNo)
    {
        var tile = Page.Tiles[pNo];
        updateDeckHeroObj(tile, hNo);
        tile.PickedMark.Active = pNo == mSelectedPlacePos;
        tile.OnClick(() => onClickPosTile(pNo, deckNo));
    }

    private void onClickPosTile(int pNo, int dNo)
    {
        // The first tap picks a tile, the second names its destination. With heroes only on tiles
        // 0 and 1, tapping 2 first does nothing, while tapping 1 and then 2 moves from 1 to 2.
        if (mSelectedPlacePos >= 0)
        {
            GuideManager.Report(GuideScript.HeroMoved);
            MovePickedHero(pNo, dNo);
        }
        else if (mHeroPlaceList.Contains(pNo))
        {
            PickTile(pNo, dNo);
            GuideManager.Report(GuideScript.TilePicked);
        }
    }

    private void MovePickedHero(int pNo, int dNo)
    {
        // Needs the picked tile, so it runs before PickTile clears it; that call also redraws the
        // tiles after the move.
        mSlots.Move(mSelectedPlacePos, pNo);
        SaveLoadedDeck(dNo);
        PickTile(DeckSlots.None, dNo);
    }

    private void PickTile(int pNo, int dNo)
    {
        mSelectedPlacePos = pNo;
        initPlaceGridPanel(dNo);
    }

    private void initDeckHeroGridPanel(int dNo)
    {
        Page.Slots.DestroyChildren();
        foreach (var heroNo in mHeroDeckList)
        {
            var card = Page.Slots.Add(new DeckSlotCard());
            updateBattleDeckHeroObj(card, heroNo);
            card.OnClick(() => updateHeroAutoObj(heroNo, dNo));
        }
    }

    private void updateBattleDeckHeroObj(DeckSlotCard go, int hNo)
    {
        updateDeckHeroObj(go, hNo);
        go.IsAuto = getHeroAutoByHeroNo(hNo) != DeckSlots.AutoOff;
    }

    private void updateHeroAutoObj(int hNo, int dNo)
    {
        // A negative number stands for no hero, so there is nothing to switch.
        if (hNo < 0)
            return;

        var slot = getHeroDeckIndexByHeroNo(hNo);
        // Anything other than AutoOff turns into AutoOff, matching the test by which
        // updateBattleDeckHeroObj shows the flag.
        mHeroAutoList[slot] = mHeroAutoList[slot] == DeckSlots.AutoOff ? DeckSlots.AutoOn : DeckSlots.AutoOff;
        SaveLoadedDeck(dNo);
        initDeckHeroGridPanel(dNo);
    }
}
