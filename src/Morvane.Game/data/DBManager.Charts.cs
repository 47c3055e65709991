/*
 * Holds the game's charts in memory, one dictionary of rows by number for each chart. All start
 * empty and are filled by the loaders in the other part of this class, which clear and refill the
 * same instance, so a reference taken before a load shows the new rows after it. The properties
 * have no setter, and the Get methods return these very dictionaries.
 */
namespace Morvane.Game;

// The loaded charts, and the ways to look into them.
public sealed partial class DBManager
{
    /// <summary>
    /// The dictionaries keep the order in which the loader added the rows. The indexer takes the
    /// row's key and not its position: list[3] is the row with key 3 and throws if there is none,
    /// while GetAt(3) is the fourth row.
    /// </summary>
    public OrderedDictionary<int, AdventureStageInfo> AdventureStageInfoList { get; } = [];
    public OrderedDictionary<int, BasicStageInfo> BasicStageInfoList { get; } = [];
    public OrderedDictionary<int, BossStageInfo> BossStageInfoList { get; } = [];
    public OrderedDictionary<int, CombItemInfo> CombItemInfoList { get; } = [];
    public OrderedDictionary<int, DoingQuestInfo> DoingQuestInfoList { get; } = [];
    /// <summary>
    /// Can be refilled during play by reloadGameInfoChartList. A row object fetched earlier is then
    /// no longer the one in here, so keep the dictionary and look the row up again.
    /// </summary>
    public OrderedDictionary<int, GameInfo> GameInfoList { get; } = [];
    public OrderedDictionary<int, GemstoneStageInfo> GemstoneStageInfoList { get; } = [];
    public OrderedDictionary<int, GoldStageInfo> GoldStageInfoList { get; } = [];
    public OrderedDictionary<int, GrowthStageInfo> GrowthStageInfoList { get; } = [];
    public OrderedDictionary<int, HeroInfo> HeroInfoList { get; } = [];
    public OrderedDictionary<int, HeroProbInfo> HeroProbInfoList { get; } = [];
    public OrderedDictionary<int, InAppItemInfo> InAppItemInfoList { get; } = [];
    public OrderedDictionary<int, InfiniteStageInfo> InfiniteStageInfoList { get; } = [];
    public OrderedDictionary<int, ItemInfo> ItemInfoList { get; } = [];
    public OrderedDictionary<int, ItemStageInfo> ItemStageInfoList { get; } = [];
    public OrderedDictionary<int, MilePointInfo> MilePointInfoList { get; } = [];
    public OrderedDictionary<int, PromotionOptionInfo> PromotionOptionInfoList { get; } = [];
    public OrderedDictionary<int, QuestInfo> QuestInfoList { get; } = [];
    public OrderedDictionary<int, SkillInfo> SkillInfoList { get; } = [];
    public OrderedDictionary<int, StatsInfo> StatsInfoList { get; } = [];
    public OrderedDictionary<int, SummonInfo> SummonInfoList { get; } = [];
    public OrderedDictionary<int, TreasureInfo> TreasureInfoList { get; } = [];
    public OrderedDictionary<int, TreasureProbInfo> TreasureProbInfoList { get; } = [];
    public OrderedDictionary<int, WeaponInfo> WeaponInfoList { get; } = [];
    /// <summary>
    /// A further chart needs its list here, a Get method below and a loader that names both the
    /// chart and this list.
    /// </summary>
    public OrderedDictionary<int, WeaponProbInfo> WeaponProbInfoList { get; } = [];

    /// <summary>
    /// This and the methods below hand out the live dictionary, not a copy: a caller that adds,
    /// removes or edits rows changes them for everyone. Before the chart is loaded the result is
    /// empty, not null.
    /// </summary>
    public OrderedDictionary<int, AdventureStageInfo> GetAdventureStageInfo() => AdventureStageInfoList;
    public OrderedDictionary<int, BasicStageInfo> GetBasicStageInfo() => BasicStageInfoList;
    public OrderedDictionary<int, BossStageInfo> GetBossStageInfo() => BossStageInfoList;
    public OrderedDictionary<int, CombItemInfo> GetCombItemInfo() => CombItemInfoList;
    public OrderedDictionary<int, DoingQuestInfo> GetDoingQuestInfo() => DoingQuestInfoList;
    /// <summary>
    /// Do not run a reload from inside a loop over this result: clearing a dictionary while it is
    /// enumerated makes the loop throw.
    /// </summary>
    public OrderedDictionary<int, GameInfo> GetGameInfo() => GameInfoList;
    public OrderedDictionary<int, GemstoneStageInfo> GetGemstoneStageInfo() => GemstoneStageInfoList;
    public OrderedDictionary<int, GoldStageInfo> GetGoldStageInfo() => GoldStageInfoList;
    public OrderedDictionary<int, GrowthStageInfo> GetGrowthStageInfo() => GrowthStageInfoList;
    public OrderedDictionary<int, HeroInfo> GetHeroInfo() => HeroInfoList;
    public OrderedDictionary<int, HeroProbInfo> GetHeroProbInfo() => HeroProbInfoList;
    public OrderedDictionary<int, InAppItemInfo> GetInAppItemInfo() => InAppItemInfoList;
    public OrderedDictionary<int, InfiniteStageInfo> GetInfiniteStageInfo() => InfiniteStageInfoList;
    public OrderedDictionary<int, ItemInfo> GetItemInfo() => ItemInfoList;
    public OrderedDictionary<int, ItemStageInfo> GetItemStageInfo() => ItemStageInfoList;
    public OrderedDictionary<int, MilePointInfo> GetMilePointInfo() => MilePointInfoList;
    public OrderedDictionary<int, PromotionOptionInfo> GetPromotionOptionInfo() => PromotionOptionInfoList;
    public OrderedDictionary<int, QuestInfo> GetQuestInfo() => QuestInfoList;
    public OrderedDictionary<int, SkillInfo> GetSkillInfo() => SkillInfoList;
    public OrderedDictionary<int, StatsInfo> GetStatsInfo() => StatsInfoList;
    public OrderedDictionary<int, SummonInfo> GetSummonInfo() => SummonInfoList;
    public OrderedDictionary<int, TreasureInfo> GetTreasureInfo() => TreasureInfoList;
    public OrderedDictionary<int, TreasureProbInfo> GetTreasureProbInfo() => TreasureProbInfoList;
    public OrderedDictionary<int, WeaponInfo> GetWeaponInfo() => WeaponInfoList;
    public OrderedDictionary<int, WeaponProbInfo> GetWeaponProbInfo() => WeaponProbInfoList;
}
