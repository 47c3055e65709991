namespace Morvane.Game;

/// <summary>The ten decks: which hero stands on which tile.</summary>
public sealed partial class DeckManager : Component
{
    private readonly List<int> mHeroPlaceList = [0, -1, -1, -1];

    public static DeckManager instance => Live<DeckManager>();

    public List<int> mHeroDeckList { get; } = [0, -1, -1, -1];
    public bool mIsUpdateedDeck { get; set; }

    public void onInitialize() { }
    public void onPlayerSetup() { }
    public void loadBattleHeroesList(int deck) { }
    public int getHeroDeckIndexByHeroNo(int hNo) => mHeroDeckList.IndexOf(hNo);
    public int getHeroNoByPlaceNo(int pNo) => mHeroPlaceList.IndexOf(pNo) is >= 0 and var index ? mHeroDeckList[index] : -1;
    public int getHeroPlaceByIdx(int idx) => mHeroPlaceList[idx];
    public string getDeckName(int num) => $"{num + 1}";
    public void unsetSelectHeroPanel() { }
    public void updateBattleSkillRate() { }
    public void updateHeroSelectedCheck() { }
    public void onClickDeckDetail() { }
    public void onOpenAttributePanel() { }
}
