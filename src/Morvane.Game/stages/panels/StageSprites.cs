using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The names of the pictures that stand for a stage in lists and details.</summary>
public static class StageSprites
{
    private const int Lands = 4;

    public static int AttributeOf(int stageType) => stageType % AttributeCount;

    public static string Attribute(int stageType) => Icons.Attribute(AttributeOf(stageType));

    public static string Land(int stageType) => $"UI/Stage/Land_{AttributeOf(stageType) % Lands}";

    public static string Map(int category) => $"UI/Stage/StageMap_{category}";

    public static string ListHead(int category) => category == BASIC_STAGE_CATEGORY ? "UI/Stage/Journey" : Map(category);

    /// <summary>Each kind of enemy that a stage sends, in the order of its waves.</summary>
    public static IEnumerable<string> Enemies(IStageInfo stage) => TemplatesOf(stage).Select(enemy => enemy.Sprite).Distinct();

    /// <summary>The stage's first enemy of its own attribute, or else its very first.</summary>
    public static string TypicalEnemy(IStageInfo stage, int stageType) =>
        TemplatesOf(stage).OrderBy(enemy => enemy.Attribute != AttributeOf(stageType)).First().Sprite;

    /// <summary>What a dungeon pays.</summary>
    public static IEnumerable<string> Prizes(int category) => category switch
    {
        ADVENTURE_STAGE_CATEGORY => Currencies(REWARD_CRYSTAL, REWARD_COIN, REWARD_GROWTH),
        PROMOTION_STAGE_CATEGORY => Items(DBManager.instance.ItemStageInfoList.Values.Select(stage => stage.RewardItem)),
        INFINITE_STAGE_CATEGORY => Currencies(REWARD_CRYSTAL),
        GROWTH_STAGE_CATEGORY => Currencies(REWARD_GROWTH),
        GEMSTONE_STAGE_CATEGORY => Items(DBManager.instance.GemstoneStageInfoList.Values.SelectMany(row => ListText.Ints(row.RewardItems))),
        GOLD_STAGE_CATEGORY => Currencies(REWARD_COIN),
        EQUIPUP_STAGE_CATEGORY => Items(ITEM_EQUIPUP_STONE),
        _ => [],
    };

    private static IEnumerable<string> Items(params IEnumerable<int> itemNos) =>
        itemNos.Where(itemNo => itemNo >= 0).Distinct().Select(Icons.Item);

    private static IEnumerable<string> Currencies(params int[] kinds) => kinds.Select(Icons.Prize);

    private static IEnumerable<EnemyTemplate> TemplatesOf(IStageInfo stage) =>
        ListText.Ints(stage.EnemyType).Zip(ListText.Ints(stage.EnemyNo), EnemyTemplates.Find).OfType<EnemyTemplate>();
}
