/*
 * Answers lookups over the chart tables held in memory. A lookup by a table's own key reads the
 * dictionary directly and gives null when the key is absent; a lookup by another column goes
 * through Filter, which scans the whole table on each call. The component outlives its scene, so
 * the tables need not be loaded again for each one.
 */
namespace Morvane.Game;

/// <summary>Holds the charts for the whole run and keeps the player file in step with the game's version.</summary>
public sealed partial class DBManager : Component
{
    public static DBManager instance => Live<DBManager>();

    /// <summary>Registers this device for push notices.</summary>
    public void setUpdateAfterBackend() => PermManager.instance.setPushNoti(GameValues.SETTING_ON);

    public OrderedDictionary<int, SkillInfo> GetSkillInfoByHero(int hNo) => Filter(SkillInfoList, skill => skill.HeroNo == hNo);

    /// <summary>
    /// A skill has one row per promotion step, so both columns must match; a step the hero lacks
    /// gives an empty result.
    /// </summary>
    public OrderedDictionary<int, SkillInfo> GetSkillInfoByHeroAndPromotion(int hNo, int prom) =>
        Filter(SkillInfoList, skill => skill.HeroNo == hNo && skill.Promotion == prom);

    public OrderedDictionary<int, BasicStageInfo> GetBasicStageInfoByStageType(int stageType) =>
        Filter(BasicStageInfoList, stage => stage.StageType == stageType);

    public OrderedDictionary<int, AdventureStageInfo> GetAdventureStageInfoByType(int type) =>
        Filter(AdventureStageInfoList, stage => stage.StageType == type);

    public OrderedDictionary<int, ItemStageInfo> GetItemStageInfoByType(int type) =>
        Filter(ItemStageInfoList, stage => stage.StageType == type);

    /// <summary>The last stage of the whole adventure, whatever its type.</summary>
    public AdventureStageInfo? GetLastAdventureInfoByType(int type) =>
        AdventureStageInfoList.Values.Where(stage => stage.StageNo >= 0).MaxBy(stage => stage.StageNo);

    public WeaponInfo? GetWeaponInfoByWeaponNo(int wno) => WeaponInfoList.GetValueOrDefault(wno);

    public MilePointInfo? GetMilePointInfoByNo(int mNo) => MilePointInfoList.GetValueOrDefault(mNo);

    public int GetHeroesCount() => HeroInfoList.Count;

    public int GetTreasureCount() => TreasureInfoList.Count;

    protected override void OnCreate() => Node.OutlivesScene = true;

    /// <summary>
    /// Keeps the chart's keys and order in a new dictionary, empty when nothing matches. The rows
    /// themselves are shared with the chart, so changing one changes it for every reader.
    /// </summary>
    private static OrderedDictionary<int, T> Filter<T>(OrderedDictionary<int, T> chart, Func<T, bool> matches) =>
        new(chart.Where(row => matches(row.Value)));
}
