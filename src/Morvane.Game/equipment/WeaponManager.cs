/*
 * Gives the shared equipment logic its weapon side. Public methods mostly forward to the base
 * class under weapon names, and the overrides supply the chart, the stored rows and the hero
 * updates that the base calls back for. A hero has a single weapon slot, which shapes the lookup
 * by hero and the automatic equipping.
 */
namespace Morvane.Game;

/// <summary>The player's wands and bows. A hero holds one, of the type of its class.</summary>
public sealed class WeaponManager() : EquipmentManager<WeaponInfo, WeaponData, WeaponGain>(EquipmentKind.Weapon)
{
    public static WeaponManager instance => Live<WeaponManager>();

    public EquipmentPanel mWeaponDetailPanel => DetailPanel;

    protected override OrderedDictionary<int, WeaponInfo> Chart => DBManager.instance.WeaponInfoList;

    /// <summary>
    /// Null when the hero holds no weapon; callers must allow for that.
    /// </summary>
    public WeaponData? getWeaponDataByHero(int heroNo) => HeldBy(heroNo).FirstOrDefault();
    /// <summary>
    /// Queries the database instead of memory, and keeps the list form although a hero holds one
    /// weapon.
    /// </summary>
    public List<WeaponData> getWeaponDataByHeroFromDB(int heroNo) => Known(mPlayerDB.GetWeaponDataByHeroNo(heroNo));
    public WeaponData getWeaponDataByNo(int no) => PieceOf(no);
    public WeaponInfo getWeaponInfoByWeaponNo(int weaponNo) => Chart[weaponNo];
    public WeaponInfo? getPromotionWeaponInfoByType(int tType, int tType2, int tGrade) => NextGradeOf(tType, tType2, tGrade);
    public IReadOnlyList<float> getWeaponStatsByTNoAndLev(int wNo, int lev) => CurveOf(wNo).StatsAt(lev);
    public int getEquipWeaponCount() => HeldCount();
    /// <summary>
    /// 1 or 0, not a number of pieces.
    /// </summary>
    public int getWeaponUpCount() => LevelledCount();
    public bool isShowAllWeaponNoti(int type) => IsRewardWaiting(type);

    public void addWeaponData(int weaponNo) => AddPiece(weaponNo);
    public void updateWeaponGainDB(int tNo, int val) => AddGain(tNo, val);
    /// <summary>
    /// The only type offered is the one in the hero's chart row, so weapons of another class are
    /// not considered.
    /// </summary>
    public void onClickAutoEquipWeapon(int heroNo) => AutoEquip(heroNo, [mHeroMgr.getHeroInfoByHeroNo(heroNo).Type]);
    public void onClickAutoUnEquipWeapon(int heroNo) => AutoUnEquip(heroNo);

    public void onClickDetailWeaponPanel(int hNo, int wNo, int wType) => OpenDetailPanel(hNo, wNo, wType);
    public void updatePlayerWeaponData(int wType) => BuildList(wType);
    public void onCloseWeaponDetailPanel() => CloseDetailPanel();
    public void onOpenWeaponLevUpPanel(int no) => OpenLevelUpPanel(no);
    public void onCloseWeaponLevUpPanel() => CloseLevelUpPanel();
    public void onOpenWeaponPromotinoPanel() => OpenPromotionPanel();
    public void onCloseWeaponPromotinoPanel() => ClosePromotionPanel();
    public void onOpenAllWeaponPanel(int tType) => OpenBook(tType);

    protected override IEnumerable<WeaponData> ReadPieces() => mPlayerDB.GetWeaponDataOrderByLevel();

    protected override void RefreshHero(int heroNo) => mHeroMgr.updateHeroWeaponStats(heroNo);

    /// <summary>
    /// The type is dropped, since one slot leaves nothing to tell apart.
    /// </summary>
    protected override void Compare(int heroNo, int type, int heldNo, int selectedNo) =>
        mHeroMgr.updateChangeWeaponStats(heroNo, heldNo, selectedNo);
}
