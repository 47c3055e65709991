/*
 * Gives the shared equipment logic its treasure side. Most public methods only forward to the base
 * class under treasure names, while the overrides supply the chart, the stored rows and the hero
 * updates that the base calls back for. Pieces are loaded once by the base's initialisation, so
 * lookups by number work only after it.
 */
namespace Morvane.Game;

/// <summary>The player's hats, clothes, shoes, necklaces and rings. Any hero holds one of each.</summary>
public sealed class TreasureManager() : EquipmentManager<TreasureInfo, TreasureData, TreasureGain>(EquipmentKind.Treasure)
{
    public static TreasureManager instance => Live<TreasureManager>();

    public EquipmentPanel mTreasureDetailPanel => DetailPanel;

    protected override OrderedDictionary<int, TreasureInfo> Chart => DBManager.instance.TreasureInfoList;

    public List<TreasureData> getTreasureDataByHero(int heroNo) => [.. HeldBy(heroNo)];
    /// <summary>
    /// Queries the database instead of the pieces in memory, and passes the rows through Known.
    /// </summary>
    public List<TreasureData> getTreasureDataByHeroFromDB(int heroNo) => Known(mPlayerDB.GetTreasureDataByHeroNo(heroNo));
    /// <summary>
    /// Throws for a number that is not among the loaded pieces.
    /// </summary>
    public TreasureData getTreasureDataByNo(int no) => PieceOf(no);
    public TreasureInfo getTreasureInfoByTreasureNo(int treasureNo) => Chart[treasureNo];
    /// <summary>
    /// Takes the present grade, not the wanted one: 2 finds the row of grade 3 in the same type and
    /// line, or null if there is none.
    /// </summary>
    public TreasureInfo? getPromotionTreasureInfoByType(int tType, int tType2, int tGrade) => NextGradeOf(tType, tType2, tGrade);
    public IReadOnlyList<float> getTreasureStatsByTNoAndLev(int tNo, int lev) => CurveOf(tNo).StatsAt(lev);
    public int getEquipTreasureCount() => HeldCount();
    /// <summary>
    /// A flag rather than a count: 1 if any piece has a level, otherwise 0.
    /// </summary>
    public int getTreasureUpCount() => LevelledCount();
    public bool isShowAllTreasureNoti(int type) => IsRewardWaiting(type);

    public List<TreasureInfo> getTreasureInfoByTypeAndGrade(int type, int grade) =>
        [.. Chart.Values.Where(info => info.Type == type && info.Grade == grade)];

    public void addTreasure(int treasureNo) => AddPiece(treasureNo);
    public void updateTreasureGainDB(int tNo, int val) => AddGain(tNo, val);
    /// <summary>
    /// Covers the types from 0 up to, but not including, TREASURE_TYPE_MAX, as a hero has a slot
    /// for each.
    /// </summary>
    public void onClickAutoEquipTreasure(int heroNo) => AutoEquip(heroNo, Enumerable.Range(0, GameValues.TREASURE_TYPE_MAX));
    public void onClickAutoUnEquipTreasure(int heroNo) => AutoUnEquip(heroNo);

    public void onClickDetailTreasurePanel(int hNo, int tNo, int tType) => OpenDetailPanel(hNo, tNo, tType);
    public void updatePlayerTreasureData(int tType) => BuildList(tType);
    public void onCloseTreasureDetailPanel() => CloseDetailPanel();
    public void onClickCloseTreasureDetailPanel() => OnClickClose();
    public void onOpenTreasureLevUpPanel(int no) => OpenLevelUpPanel(no);
    public void onCloseTreasureLevUpPanel() => CloseLevelUpPanel();
    public void onOpenTreasurePromotinoPanel() => OpenPromotionPanel();
    public void onCloseTreasurePromotinoPanel() => ClosePromotionPanel();
    public void onOpenAllTreasurePanel(int tType) => OpenBook(tType);

    protected override IEnumerable<TreasureData> ReadPieces() => mPlayerDB.GetTreasureDataOrderByLevel();

    protected override void RefreshHero(int heroNo) => mHeroMgr.updateHeroTreasureStats(heroNo);

    protected override void Compare(int heroNo, int type, int heldNo, int selectedNo) =>
        mHeroMgr.updateChangeTreasureStats(heroNo, type, heldNo, selectedNo);

    /// <summary>
    /// The selection is cleared before the base closes the panel, so the base already sees None.
    /// </summary>
    protected override void CloseDetailPanel()
    {
        mSelectedNo = None;
        base.CloseDetailPanel();
    }

    protected override void ToggleEquip(int heroNo, TreasureData piece)
    {
        // Read before the base runs, so that the trace names what the slot held beforehand, or -1
        // if it was empty.
        var heldNo = HeldInSlot(heroNo, Chart[piece.TreasureNo].Type)?.No ?? None;
        PermManager.instance.Trace($"updateTreasureData tNo : {piece.No}, mChangeTreasureNo : {heldNo}");
        base.ToggleEquip(heroNo, piece);
    }
}
