/*
 * Ties each chart's row type to its back-end number and to the fewest rows a download may have,
 * then gathers the charts in one list for code that treats them alike. Each Chart reads its
 * columns from the row type, turns text cells into records and keys them by the first column. Its
 * Parse throws a FormatException when rows are too few, a cell does not read or a key repeats.
 */
using System.Collections.Immutable;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Every chart of the game.</summary>
public static class Charts
{
    /// <summary>
    /// The minimum is inclusive: 94 rows are refused and 95 go on to be parsed.
    /// </summary>
    public static readonly Chart<AdventureStageInfo> AdventureStageInfo = new(CHART_ADVENTURE_STAGE_INFO, minimumRows: 95);
    public static readonly Chart<BasicStageInfo> BasicStageInfo = new(CHART_BASIC_STAGE_INFO, minimumRows: 700);
    public static readonly Chart<BossStageInfo> BossStageInfo = new(CHART_BOSS_STAGE_INFO, minimumRows: 700);
    public static readonly Chart<CombItemInfo> CombItemInfo = new(CHART_COMB_ITEM_INFO, minimumRows: 13);
    public static readonly Chart<DoingQuestInfo> DoingQuestInfo = new(CHART_DOING_QUEST_INFO, minimumRows: 730);
    /// <summary>
    /// The row count cannot show which settings are present, so GameSettings.FaultIn checks the
    /// needed keys one by one.
    /// </summary>
    public static readonly Chart<GameInfo> GameInfo = new(CHART_GAME_INFO, minimumRows: 45, isShipped: false);
    public static readonly Chart<GemstoneStageInfo> GemstoneStageInfo = new(CHART_GEMSTONE_STAGE_INFO, minimumRows: 1);
    public static readonly Chart<GoldStageInfo> GoldStageInfo = new(CHART_GOLD_STATE_INFO, minimumRows: 45);
    public static readonly Chart<GrowthStageInfo> GrowthStageInfo = new(CHART_GROWTH_STAGE_INFO, minimumRows: 190);
    public static readonly Chart<HeroInfo> HeroInfo = new(CHART_HERO_INFO, minimumRows: 10);
    /// <summary>
    /// Keyed by its own No rather than by HeroNo, so one hero can have several outcomes, such as
    /// the whole hero and its cards.
    /// </summary>
    public static readonly Chart<HeroProbInfo> HeroProbInfo = new(CHART_HERO_PROB_INFO, minimumRows: 20);
    public static readonly Chart<InAppItemInfo> InAppItemInfo = new(CHART_INAPP_ITEM_INFO, minimumRows: 15, isShipped: false);
    public static readonly Chart<InfiniteStageInfo> InfiniteStageInfo = new(CHART_INFINITE_STATE_INFO, minimumRows: 55);
    public static readonly Chart<ItemInfo> ItemInfo = new(CHART_ITEM_INFO, minimumRows: 70);
    public static readonly Chart<ItemStageInfo> ItemStageInfo = new(CHART_ITEM_STAGE_INFO, minimumRows: 5);
    public static readonly Chart<MilePointInfo> MilePointInfo = new(CHART_MILTE_POINT_INFO, minimumRows: 15);
    public static readonly Chart<PromotionOptionInfo> PromotionOptionInfo = new(CHART_PROMOTION_OPTION_INFO, minimumRows: 45);
    public static readonly Chart<QuestInfo> QuestInfo = new(CHART_QUEST_INFO, minimumRows: 20);
    public static readonly Chart<SkillInfo> SkillInfo = new(CHART_SKILL_INFO, minimumRows: 20);
    public static readonly Chart<StatsInfo> StatsInfo = new(CHART_STATS_INFO, minimumRows: 5);
    public static readonly Chart<SummonInfo> SummonInfo = new(CHART_SUMMON_INFO, minimumRows: 30);
    public static readonly Chart<TreasureInfo> TreasureInfo = new(CHART_TREASURE_INFO, minimumRows: 180);
    public static readonly Chart<TreasureProbInfo> TreasureProbInfo = new(CHART_TREASURE_PROB_INFO, minimumRows: 180);
    public static readonly Chart<WeaponInfo> WeaponInfo = new(CHART_WEAPON_INFO, minimumRows: 36);
    /// <summary>
    /// Keyed by the weapon's number, so a weapon can have only one row here; a second makes ByKey
    /// throw.
    /// </summary>
    public static readonly Chart<WeaponProbInfo> WeaponProbInfo = new(CHART_WEAPON_PROB_INFO, minimumRows: 36);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, so a list placed above
    /// them would hold nulls. A new chart has to be added here as well as declared.
    /// </summary>
    public static readonly ImmutableArray<Chart> All =
    [
        AdventureStageInfo, BasicStageInfo, BossStageInfo, CombItemInfo, DoingQuestInfo, GameInfo, GemstoneStageInfo,
        GoldStageInfo, GrowthStageInfo, HeroInfo, HeroProbInfo, InAppItemInfo, InfiniteStageInfo, ItemInfo,
        ItemStageInfo, MilePointInfo, PromotionOptionInfo, QuestInfo, SkillInfo, StatsInfo, SummonInfo,
        TreasureInfo, TreasureProbInfo, WeaponInfo, WeaponProbInfo,
    ];
}
