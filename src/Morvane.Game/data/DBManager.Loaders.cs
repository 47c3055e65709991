/*
 * Fills the chart dictionaries, either from the database shipped with the game or from a
 * downloaded chart. Each public loader pairs a chart with its dictionary and passes them to Load,
 * directly or through LoadAloud, which only adds a debug line. Load has Read fetch and parse all
 * rows first, lets an optional refusal judge them, and only then touches the dictionary.
 */
using System.Runtime.CompilerServices;
using SQLite;

namespace Morvane.Game;

// Each loader answers true with the whole chart in its dictionary, or false with the dictionary as it was.
public sealed partial class DBManager
{
    /// <summary>What keeps a downloaded chart from being taken as a whole, or null when it can be.</summary>
    private delegate string? Refusal<T>(IReadOnlyDictionary<int, T> rows);

    public bool getAdventureStageInfoChartList() => Load(Charts.AdventureStageInfo, AdventureStageInfoList);
    public bool getBasicStageInfoChartList() => LoadAloud(Charts.BasicStageInfo, BasicStageInfoList);
    public bool getBossStageInfoChartList() => LoadAloud(Charts.BossStageInfo, BossStageInfoList);
    public bool getCombItemInfoChartList() => LoadAloud(Charts.CombItemInfo, CombItemInfoList);
    public bool getDoingQuestInfoChartList() => LoadAloud(Charts.DoingQuestInfo, DoingQuestInfoList);
    /// <summary>
    /// Passes no refusal, so whatever rows can be read are taken; the check of the settings belongs
    /// to the reload.
    /// </summary>
    public bool getGameInfoChartList() => LoadAloud(Charts.GameInfo, GameInfoList);

    /// <summary>Takes the operator's new settings during play, unless they lack a number that the game reads.</summary>
    public bool reloadGameInfoChartList() => LoadAloud(Charts.GameInfo, GameInfoList, GameSettings.FaultIn);
    public bool getGemstoneStageInfoChartList() => LoadAloud(Charts.GemstoneStageInfo, GemstoneStageInfoList);
    public bool getGoldStageInfoChartList() => LoadAloud(Charts.GoldStageInfo, GoldStageInfoList);
    public bool getGrowthStageInfoChartList() => LoadAloud(Charts.GrowthStageInfo, GrowthStageInfoList);
    public bool getHeroInfoChartList() => LoadAloud(Charts.HeroInfo, HeroInfoList);
    public bool getHeroProbInfoChartList() => LoadAloud(Charts.HeroProbInfo, HeroProbInfoList);
    /// <summary>
    /// Loaders that call Load directly differ from the others only in leaving no debug line.
    /// </summary>
    public bool getInappItemInfoChartList() => Load(Charts.InAppItemInfo, InAppItemInfoList);
    public bool getInfiniteStageInfoChartList() => LoadAloud(Charts.InfiniteStageInfo, InfiniteStageInfoList);
    public bool getItemInfoChartList() => LoadAloud(Charts.ItemInfo, ItemInfoList);
    public bool getItemStageInfoChartList() => LoadAloud(Charts.ItemStageInfo, ItemStageInfoList);
    public bool getMilePointInfoChartList() => LoadAloud(Charts.MilePointInfo, MilePointInfoList);
    public bool getPromotionOptionInfoChartList() => Load(Charts.PromotionOptionInfo, PromotionOptionInfoList);
    public bool getQuestInfoChartList() => Load(Charts.QuestInfo, QuestInfoList);
    public bool getSkillInfoChartList() => Load(Charts.SkillInfo, SkillInfoList);
    public bool getStatsInfoChartList() => Load(Charts.StatsInfo, StatsInfoList);
    public bool getSummonInfoChartList() => Load(Charts.SummonInfo, SummonInfoList);
    public bool getTreasureInfoChartList() => Load(Charts.TreasureInfo, TreasureInfoList);
    public bool getTreasureProbInfoChartList() => Load(Charts.TreasureProbInfo, TreasureProbInfoList);
    public bool getWeaponInfoChartList() => Load(Charts.WeaponInfo, WeaponInfoList);
    public bool getWeaponProbInfoChartList() => Load(Charts.WeaponProbInfo, WeaponProbInfoList);

    /// <summary>
    /// The compiler fills in loader with the name of the calling method, such as
    /// getHeroInfoChartList. Call this straight from the public loader and leave the argument out,
    /// or the log names something else.
    /// </summary>
    private static bool LoadAloud<T>(
        Chart<T> chart, OrderedDictionary<int, T> list, Refusal<T>? refusal = null, [CallerMemberName] string loader = "")
        where T : class, new()
    {
        if (PermManager.instance.mIsDebug && IsDownloaded(chart))
            Log.Info(loader);
        return Load(chart, list, refusal);
    }

    private static bool Load<T>(Chart<T> chart, OrderedDictionary<int, T> list, Refusal<T>? refusal = null) where T : class, new()
    {
        // Null covers a failed read as well as a download that is not there. An empty chart is not
        // null and empties the dictionary.
        if (Read(chart) is not { } rows)
            return false;

        // Without a refusal, or when it returns null, the rows are accepted; a text means refused
        // and goes to the log. This must stay ahead of Clear, which would lose the old rows.
        if (refusal?.Invoke(rows) is { } fault)
        {
            Log.Error($"The chart {chart.Name} is refused, and the rows loaded before stay. {fault}");
            return false;
        }

        // Refilled in place, because readers hold on to the dictionary across a reload.
        list.Clear();
        // The keys come from a dictionary, so none can occur twice and Add cannot fail halfway
        // through the refill.
        foreach (var (key, row) in rows)
            list.Add(key, row);
        return true;
    }

    private static OrderedDictionary<int, T>? Read<T>(Chart<T> chart) where T : class, new()
    {
        // Malformed text, database errors and bad data files end as a logged null. The last
        // condition applies to all three kinds: a failure that StorageFailure attributes to the
        // disk is not caught and reaches the loader's caller, as does any other exception.
        try
        {
            if (!IsDownloaded(chart))
                return chart.ByKey(new DataService(GameValues.DB_MORVANE_GAME, update: true).All<T>());

            // A missing download gives null without a log entry here, so the loader just answers
            // false.
            return PermManager.instance.GetChartList(chart.Number) is { } download ? chart.Parse(download) : null;
        }
        catch (Exception fault) when (fault is FormatException or SQLiteException or DataFileException && !StorageFailure.IsOfDisk(fault))
        {
            Log.Error($"The chart {chart.Name} could not be loaded. {fault.Message}");
            return null;
        }
    }

    /// <summary>
    /// A chart that is not shipped is always downloaded. A shipped one is read from the game's
    /// database, unless IsKoreanSet is true, when it is downloaded too.
    /// </summary>
    private static bool IsDownloaded(Chart chart) => !chart.IsShipped || GameValues.IsKoreanSet;
}
