/*
 * Keeps the stats rows by StatsType, where onSavePreset reads them for its snapshot.
 */
namespace Morvane.Game;

public sealed partial class HeroesManager
{
    private readonly OrderedDictionary<int, StatsData> mStatsData = [];
    private OrderedDictionary<int, StatsInfo> mStatsInfo = [];
    private OrderedDictionary<int, PromotionOptionInfo> mOptionInfoList = [];

    public Dictionary<int, Widget> mHeroSelectedList { get; } = [];
    public int mCurOpenHero { get; private set; } = NoHero;
    public Widget Comparison { get; } = new();

    public void updatePropertyListPanel()
    {
        // Rows are assigned by key, so a repeated call replaces entries instead of failing on
        // duplicates. An entry whose row is no longer returned stays in the dictionary.
        foreach (var row in mPlayerDB.GetStatsData())
            mStatsData[row.StatsType] = row;
    }

    public void updatePlayerData() { }
    public void updatePresetCoinPrice() { }
    public void onClickDetailHero(int no) { }
    public void updateChangeWeaponStats(int hNo, int chaWNo, int selWNo) { }
    public void updateChangeTreasureStats(int hNo, int chaTIdx, int chaTNo, int selTNo) { }
    public void onOpenInfoPromotionPanel() { }
    public void onOpenMainStatusPanel() { }
}
