/*
 * Answers weapon queries with neutral values and keeps no pieces: no hero holds a weapon, counts
 * and stats are zero, and the commands do nothing. Only the lookup by weapon number reads the
 * chart.
 */
namespace Morvane.Game;

/// <summary>The player's wands and bows.</summary>
public sealed partial class WeaponManager : Component
{
    public static WeaponManager instance => Live<WeaponManager>();

    public void onInitialize() { }
    public void onPlayerSetup() { }
    public WeaponData? getWeaponDataByHero(int heroNo) => null;
    /// <summary>
    /// A new object each time, with the negative hero number that marks a piece as free.
    /// </summary>
    public WeaponData getWeaponDataByNo(int no) => new() { No = no, HeroNo = -1 };
    public WeaponInfo getWeaponInfoByWeaponNo(int weaponNo) => DBManager.instance.WeaponInfoList[weaponNo];
    public IReadOnlyList<float> getWeaponStatsByTNoAndLev(int wNo, int lev) => new float[GameValues.STATS_ORIGIN_LEN];
    public float getEquipLevStatsByType(int stype) => 0;
    public int getEquipWeaponCount() => 0;
    public int getWeaponUpCount() => 0;
    public void addWeaponData(int weaponNo) { }
    public void onClickDetailWeaponPanel(int hNo, int wNo, int wType) { }
    public void onCloseWeaponDetailPanel() { }
    public void onClickAutoEquipWeapon(int heroNo) { }
    public void onClickAutoUnEquipWeapon(int heroNo) { }
}
