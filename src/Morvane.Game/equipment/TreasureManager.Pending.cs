/*
 * Answers treasure queries with neutral values and keeps no pieces: lists are empty, counts and
 * stats are zero, and the commands do nothing. Only the two chart lookups return real data, read
 * from the database manager's treasure rows.
 */
namespace Morvane.Game;

/// <summary>The player's treasures.</summary>
public sealed partial class TreasureManager : Component
{
    public static TreasureManager instance => Live<TreasureManager>();

    public void onInitialize() { }
    public void onPlayerSetup() { }
    public List<TreasureData> getTreasureDataByHero(int heroNo) => [];
    public List<TreasureData> getTreasureDataByHeroFromDB(int heroNo) => [];
    /// <summary>
    /// Builds a new object on each call, marked as held by no hero, so changes to it do not show up
    /// in a later call.
    /// </summary>
    public TreasureData getTreasureDataByNo(int no) => new() { No = no, HeroNo = -1 };
    public TreasureInfo getTreasureInfoByTreasureNo(int treasureNo) => DBManager.instance.TreasureInfoList[treasureNo];
    /// <summary>
    /// Full length, so callers can index each stat and read zero.
    /// </summary>
    public IReadOnlyList<float> getTreasureStatsByTNoAndLev(int tNo, int lev) => new float[GameValues.STATS_ORIGIN_LEN];
    public float getEquipLevStatsByType(int stype) => 0;
    public int getEquipTreasureCount() => 0;
    public int getTreasureUpCount() => 0;
    public void addTreasure(int treasureNo) { }
    public void onClickDetailTreasurePanel(int hNo, int tNo, int tType) { }
    public void onCloseTreasureDetailPanel() { }
    public void onClickAutoEquipTreasure(int heroNo) { }
    public void onClickAutoUnEquipTreasure(int heroNo) { }

    public List<TreasureInfo> getTreasureInfoByTypeAndGrade(int type, int grade) =>
        [.. DBManager.instance.TreasureInfoList.Values.Where(info => info.Type == type && info.Grade == grade)];
}
