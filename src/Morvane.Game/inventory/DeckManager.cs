using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>
/// The ten decks: which hero stands on which tile. The readers answer for the loaded deck, which is the one last put on the
/// field or opened in the panel.
/// </summary>
public sealed partial class DeckManager : Component
{
    private readonly DataService mPlayerDB = DataService.Player;
    private readonly Dictionary<int, DeckData> mDeckData = [];
    private readonly DeckSlots mSlots = new();
    private int[] mHeroUnlockLevel = [];

    public static DeckManager instance => Live<DeckManager>();

    public List<int> mHeroDeckList => mSlots.Heroes;

    public int mCurrentDeckNo { get; private set; }

    /// <summary>Whether a deck has been changed or chosen since one last took the field.</summary>
    public bool mIsUpdateedDeck { get; set; }

    private List<int> mHeroPlaceList => mSlots.Tiles;

    private List<int> mHeroAutoList => mSlots.Autos;

    private int OpenSlotCount => DeckSlots.OpenCount(mHeroUnlockLevel, MainGameManager.instance.Level);

    public void onInitialize()
    {
        mHeroUnlockLevel = DBManager.instance.GameInfoList.Ints(GAMEINFO_HERO_UNLOCK_LEVEL);
        foreach (var deck in mPlayerDB.GetDeckData())
        {
            checkBadItems(deck);
            mDeckData.Add(deck.DeckNo, deck);
        }

        // Stored now, under the loading cover, rather than when the deck page first opens: a settings write waits for the disk.
        mCurrentDeckNo = Math.Clamp(Preferences.GetInt(SYS_DECK_NO), 0, DECK_COUNT_MAX - 1);
        Preferences.SetInt(SYS_DECK_NO, mCurrentDeckNo);
    }

    public int getHeroDeckIndexByHeroNo(int hNo) => mHeroDeckList.IndexOf(hNo);

    public int getHeroPlaceByIdx(int idx) => mHeroPlaceList[idx];

    public int getHeroPlaceByHeroNo(int hNo) => EntryOr(DeckSlots.None, mHeroPlaceList, getHeroDeckIndexByHeroNo(hNo));

    public int getHeroNoByPlaceNo(int pNo) => EntryOr(DeckSlots.None, mHeroDeckList, mHeroPlaceList.IndexOf(pNo));

    public int getHeroAutoByHeroNo(int hNo) => EntryOr(DeckSlots.AutoOn, mHeroAutoList, getHeroDeckIndexByHeroNo(hNo));

    public List<int> getHeroDeckList() => mHeroDeckList;

    public List<int> getCurrentHeroDeckList() => mHeroDeckList;

    public bool isUpdatedDeck() => mIsUpdateedDeck;

    public void setUpdateDeck(bool set) => mIsUpdateedDeck = set;

    /// <summary>The name of any deck, loaded or not. The player typed it, so show it literally.</summary>
    public string getDeckName(int num) => mDeckData.GetValueOrDefault(num)?.DeckName ?? $"{num}";

    private static int EntryOr(int fallback, List<int> list, int slot) => slot >= 0 ? list[slot] : fallback;

    /// <summary>Makes a deck the loaded one. Slots opened since it was last written reach the file with its next change.</summary>
    private void LoadDeck(int dNo)
    {
        var deck = mDeckData.GetValueOrDefault(dNo) ?? InsertDeck(dNo);
        mSlots.Read(deck);
        mSlots.PadTo(OpenSlotCount);
        mSlots.SeatHeroes();
        WriteListsToRow(dNo);
    }

    private void WriteListsToRow(int dNo)
    {
        updateHeroDeckListStr(dNo);
        updateHeroPlacePosStr(dNo);
        updateHeroAutoStr(dNo);
    }

    private void updateHeroDeckListStr(int dNo) => mDeckData[dNo].HeroDeckList = DeckSlots.Text(mHeroDeckList);

    private void updateHeroPlacePosStr(int dNo) => mDeckData[dNo].HeroPlacePos = DeckSlots.Text(mHeroPlaceList);

    private void updateHeroAutoStr(int dNo) => mDeckData[dNo].HeroAuto = DeckSlots.Text(mHeroAutoList);

    private DeckData InsertDeck(int dNo)
    {
        var leader = mPlayerDB.GetHeroesDataFirst()?.HeroNo ?? 0;
        var deck = new DeckData { DeckNo = dNo, HeroDeckList = $"{leader}", HeroPlacePos = "0", HeroAuto = "1", DeckName = $"{dNo}" };
        mPlayerDB.InsertDeckData(deck);
        return mDeckData[dNo] = deck;
    }

    private void updateDeckDataDB(DeckData dd)
    {
        mPlayerDB.UpdateDeckData(dd);
        mIsUpdateedDeck = true;
    }

    /// <summary>Repairs a row whose lists differ in length or hold more slots than the player has.</summary>
    private void checkBadItems(DeckData dd)
    {
        var slots = new DeckSlots();
        slots.Read(dd);
        if (slots.Fits(OpenSlotCount))
            return;

        slots.Resize(OpenSlotCount);
        dd.HeroDeckList = DeckSlots.Text(slots.Heroes);
        dd.HeroPlacePos = DeckSlots.Text(slots.Tiles);
        dd.HeroAuto = DeckSlots.Text(slots.Autos);
        updateDeckDataDB(dd);
    }
}
