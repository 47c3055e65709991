/*
 * Turns the stage milestones into chart records by joining groups of named columns: enemy waves,
 * the shared route with its time limit, and whatever the chart adds of its own. One set of
 * formations and one list of basic stages serve the whole run, since bosses look up their basic
 * stage in that list. Basic stages get waves and drops but no route, the dungeons differ only in
 * the function that supplies their last columns, and the gemstone dungeon folds all its cycles
 * into a single record.
 */
using Morvane.Game;
using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>The basic and boss stages and the six charted dungeons.</summary>
internal static class StageRecipes
{
    /// <summary>
    /// The item number of the first material; the others follow it, grouped by slot and then by
    /// attribute.
    /// </summary>
    private const int FirstMaterial = 50;
    private const int FindsPerStage = 2;

    // Every ground is drawn with the same road, so every stage walks it.
    private static readonly (string, object)[] Road =
    [
        (nameof(IRoutedStageInfo.WayPointX), "-0.7,-0.7,0.7,0.7,-0.7"),
        (nameof(IRoutedStageInfo.WayPointY), "0.7,-0.7,-0.7,0.7,0.7"),
    ];

    public static IEnumerable<object> Rows(Design design)
    {
        var formations = new Formations(design);
        var basics = design.Milestones(nameof(BasicStageInfo));
        return
        [
            .. basics.Select(stage => stage.ToRecord(Charts.BasicStageInfo, [.. Waves(stage), .. Drops(stage)])),
            .. design.Milestones(nameof(BossStageInfo)).Select(Boss),
            .. Dungeon(Charts.AdventureStageInfo, Adventure),
            .. Dungeon(Charts.ItemStageInfo, Promotion),
            .. Dungeon(Charts.InfiniteStageInfo, stage => Paying(stage, REWARD_CRYSTAL, stage.Int("Crystals"))),
            .. Dungeon(Charts.GoldStageInfo, stage => Paying(stage, REWARD_COIN, stage.Tidy("Coins"))),
            .. Dungeon(Charts.GrowthStageInfo, Growth),
            Gems(design.Milestones(nameof(GemstoneStageInfo))),
        ];

        (string, object)[] Waves(DesignRow stage) => formations.Waves(stage, Formations.AttributeOf(stage));

        // A boss takes its attribute from the basic stage at the position given by its key, so the
        // basic stages must be listed from 0 without gaps for the two to match.
        object Boss(DesignRow boss)
        {
            var basic = basics.ElementAtOrDefault(boss.Key) ?? throw boss.Fault("There is no such basic stage.");
            return boss.ToRecord(Charts.BossStageInfo, [.. formations.Waves(boss, Formations.AttributeOf(basic)), .. Route(boss)]);
        }

        // Makes one record per milestone of the chart. Here the attribute comes from the stage
        // itself, unlike for a boss.
        IEnumerable<object> Dungeon(Chart chart, Func<DesignRow, (string, object)[]> ownColumns) =>
            design.Milestones(chart.Name).Select(stage => stage.ToRecord(chart, [.. Waves(stage), .. Route(stage), .. ownColumns(stage)]));
    }

    private static (string, object)[] Route(DesignRow stage) => [.. Road, (nameof(IRoutedStageInfo.TimeLimit), stage.Int("TimeLimit"))];

    // Twenty stages in a row drop the twenty materials, and the finds take turns, so every stretch feeds every recipe.
    private static (string, object)[] Drops(DesignRow stage)
    {
        // The slot moves on once per full round of attributes and wraps at the number of treasure
        // types. With four attributes and five types, stage 7 has slot 7 / 4 = 1 and drops item 50
        // + 1 * 4 + attribute; stage 20 is back at slot 0.
        var attribute = Formations.AttributeOf(stage);
        var slot = stage.Key / Formations.Attributes % TREASURE_TYPE_MAX;
        (int Item, int Chance)[] drops =
        [
            (ITEM_EQUIPUP_STONE, stage.Int("Stone")),
            (ITEM_OPTION_DICE, stage.Int("Dice")),
            (ITEM_GEM_FIRE + attribute, stage.Int("Gem")),
            (FirstMaterial + slot * Formations.Attributes + attribute, stage.Int("Material")),
            .. Finds(stage),
        ];
        // The three lists are matched by position, so each is made from the same drops in the same
        // order. Chances and offline counts are joined with a slash, unlike the item numbers.
        return
        [
            (nameof(BasicStageInfo.ItemNo), Design.List(drops.Select(drop => drop.Item))),
            (nameof(BasicStageInfo.ItemProb), Design.List(drops.Select(drop => drop.Chance), '/')),
            (nameof(BasicStageInfo.ItemOffine), Design.List(drops.Select(_ => 1), '/')),
        ];
    }

    /// <summary>
    /// Picks this stage's share of the finds, starting where the stage before it left off. With
    /// three finds, stage 0 takes the first and second, stage 1 the third and first, stage 2 the
    /// second and third.
    /// </summary>
    private static IEnumerable<(int Item, int Chance)> Finds(DesignRow stage)
    {
        var finds = stage.Words("Finds");
        // The smaller count keeps a single find from being listed twice in one stage, and an empty
        // list gives no turns, so the remainder by its length is never taken.
        return Enumerable.Range(stage.Key * FindsPerStage, Math.Min(FindsPerStage, finds.Length))
            .Select(turn => finds[turn % finds.Length].Split(':') is [var item, var chance]
                ? (stage.Whole(item), stage.Whole(chance))
                : throw stage.Fault("A find is written item:chance."));
    }

    /// <summary>
    /// The column names are taken from the gold stage but serve each chart that has columns of the
    /// same names. Kinds and amounts may be single values or joined lists; lists must have the same
    /// order and length.
    /// </summary>
    private static (string, object)[] Paying(DesignRow stage, object kinds, object amounts) =>
    [
        (nameof(GoldStageInfo.HealthLevel), stage.Int("HealthLevel")),
        (nameof(GoldStageInfo.RewardItems), kinds),
        (nameof(GoldStageInfo.RewardCounts), amounts),
    ];

    private static (string, object)[] Adventure(DesignRow stage) => Paying(
        stage,
        Design.List([REWARD_CRYSTAL, REWARD_COIN, REWARD_GROWTH]),
        Design.List([stage.Int("Crystals"), stage.Tidy("Coins"), stage.Tidy("Experience")]));

    /// <summary>
    /// The health level is a list here, where the paying dungeons have one number.
    /// </summary>
    private static (string, object)[] Promotion(DesignRow stage) =>
        [(nameof(ItemStageInfo.HealthLevel), Design.List(stage.Ints("HealthLevel")))];

    // The run itself counts the experience; the reward columns only have to be there.
    private static (string, object)[] Growth(DesignRow stage) =>
        [.. Paying(stage, REWARD_GROWTH, 1), (nameof(GrowthStageInfo.BeforeLevel), stage.Int("HealthLevel"))];

    // One gem stands at each corner. Their templates are filed under the dark attribute, in the order of the gem items.
    private static object Gems(List<DesignRow> cycles)
    {
        // The first cycle supplies the record and its time limit; the later ones add only their
        // health level to the list. At least one cycle must exist.
        return cycles[0].ToRecord(
            Charts.GemstoneStageInfo,
            [
                .. Route(cycles[0]),
                (nameof(GemstoneStageInfo.StageNo), 0),
                (nameof(GemstoneStageInfo.EnemyType), Corners(_ => HERO_TYPE_DARK)),
                (nameof(GemstoneStageInfo.EnemyNo), Corners(corner => corner)),
                (nameof(GemstoneStageInfo.CountPerCycle), Corners(_ => 1)),
                (nameof(GemstoneStageInfo.IntervalPerOne), Corners(_ => 0.1)),
                (nameof(GemstoneStageInfo.IntervalPerCycle), Corners(corner => corner == 0 ? 1.5 : 0)),
                (nameof(GemstoneStageInfo.RewardItems), Corners(corner => ITEM_GEM_FIRE + corner)),
                (nameof(GemstoneStageInfo.RewardCounts), Corners(_ => 1)),
                (nameof(GemstoneStageInfo.HealthLevel), Design.List(cycles.Select(cycle => cycle.Int("HealthLevel")))),
            ]);

        // Joins one value per attribute, so every enemy and reward column has an entry for each
        // corner in the same order.
        static string Corners(Func<int, double> value) => Design.List(Enumerable.Range(0, Formations.Attributes).Select(value));
    }
}
