/*
 * Gives the game typed access to its chart tables, one method per row type. Each method passes its
 * type to the shared All helper and adds no filter or order of its own, so a caller that wants one
 * stage or a sorted list must search, index or sort the rows itself. Nothing here writes, which
 * keeps the charts apart from the player's tables in the other half of the class.
 */
namespace Morvane.Game;

// Reading the shipped charts.
public sealed partial class DataService
{
    public IEnumerable<AdventureStageInfo> GetAdventureStageInfo() => All<AdventureStageInfo>();
    public IEnumerable<BasicStageInfo> GetBasicStageInfo() => All<BasicStageInfo>();
    public IEnumerable<BossStageInfo> GetBossStageInfo() => All<BossStageInfo>();
    public IEnumerable<CombItemInfo> GetCombItemInfo() => All<CombItemInfo>();
    public IEnumerable<DoingQuestInfo> GetDoingQuestInfo() => All<DoingQuestInfo>();
    public IEnumerable<EquipupStageInfo> GetEquipupStageInfo() => All<EquipupStageInfo>();
    public IEnumerable<GemstoneStageInfo> GetGemstoneStageInfo() => All<GemstoneStageInfo>();
    public IEnumerable<GoldStageInfo> GetGoldStageInfo() => All<GoldStageInfo>();
    /// <summary>
    /// RenumberGrowth in DBManager compares the HealthLevel and BeforeLevel of these rows, so both
    /// columns must be filled before the rebalance runs.
    /// </summary>
    public IEnumerable<GrowthStageInfo> GetGrowthStageInfo() => All<GrowthStageInfo>();
    public IEnumerable<HeroInfo> GetHeroInfo() => All<HeroInfo>();
    public IEnumerable<HeroProbInfo> GetHeroProbInfo() => All<HeroProbInfo>();
    public IEnumerable<InAppItemInfo> GetInAppItemInfo() => All<InAppItemInfo>();
    public IEnumerable<InfiniteStageInfo> GetInfiniteStageInfo() => All<InfiniteStageInfo>();
    public IEnumerable<ItemInfo> GetItemInfo() => All<ItemInfo>();
    public IEnumerable<ItemStageInfo> GetItemStageInfo() => All<ItemStageInfo>();
    public IEnumerable<MilePointInfo> GetMilePointInfo() => All<MilePointInfo>();
    public IEnumerable<PromotionOptionInfo> GetPromotionOptionInfo() => All<PromotionOptionInfo>();
    public IEnumerable<QuestInfo> GetQuestInfo() => All<QuestInfo>();
    public IEnumerable<SkillInfo> GetSkillInfo() => All<SkillInfo>();
    public IEnumerable<StatsInfo> GetStatsInfo() => All<StatsInfo>();
    public IEnumerable<SummonInfo> GetSummonInfo() => All<SummonInfo>();
    public IEnumerable<TreasureInfo> GetTreasureInfo() => All<TreasureInfo>();
    public IEnumerable<TreasureProbInfo> GetTreasureProbInfo() => All<TreasureProbInfo>();
    public IEnumerable<WeaponInfo> GetWeaponInfo() => All<WeaponInfo>();
    public IEnumerable<WeaponProbInfo> GetWeaponProbInfo() => All<WeaponProbInfo>();
}
