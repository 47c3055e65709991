namespace Morvane.Game;

/// <summary>The names of the pictures that stand for a stage in lists and details.</summary>
public static class StageSprites
{
    private const int AttributeCount = 6;
    private const int Lands = 4;

    public static int AttributeOf(int stageType) => stageType % AttributeCount;

    public static string Attribute(int stageType) => $"UI/Attribute/Attribute_{AttributeOf(stageType)}";

    public static string Land(int stageType) => $"UI/Stage/Land_{AttributeOf(stageType) % Lands}";

    public static string Map(int category) => $"UI/Stage/StageMap_{category}";

    public static string ListHead(int category) => category == GameValues.BASIC_STAGE_CATEGORY ? "UI/Stage/Journey" : Map(category);

    /// <summary>Each kind of enemy that a stage sends, in the order of its waves.</summary>
    public static IEnumerable<string> Enemies(IStageInfo stage) => TemplatesOf(stage).Select(enemy => enemy.Sprite).Distinct();

    /// <summary>The stage's first enemy of its own attribute, or else its very first.</summary>
    public static string TypicalEnemy(IStageInfo stage, int stageType) =>
        TemplatesOf(stage).OrderBy(enemy => enemy.Attribute != AttributeOf(stageType)).First().Sprite;

    private static IEnumerable<EnemyTemplate> TemplatesOf(IStageInfo stage) =>
        ListText.Ints(stage.EnemyType).Zip(ListText.Ints(stage.EnemyNo), EnemyTemplates.Find).OfType<EnemyTemplate>();
}
