/*
 * Builds the fixed table of enemy kinds once and looks a kind up by two indexes, family and then
 * number. The arrays of the elements, gems, rewards and boss are filled first and then gathered
 * into Families, which Find reads.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Every kind of enemy, by the family and number that the stage charts give.</summary>
public static class EnemyTemplates
{
    public const int GemFamily = 4;
    public const int BossFamily = 6;

    private const int NoAttribute = -1;

    public static EnemyTemplate Bonus { get; } = new("Enemy/Bonus", NoAttribute, Gait.Hop, EnemyRole.Bonus);

    public static EnemyTemplate GoldHoard { get; } = new("Enemy/GoldHoard", NoAttribute, Gait.Still, EnemyRole.Prop);

    private static EnemyTemplate[] fireEnemyPrefabs { get; } =
        Family("Fire", HERO_TYPE_FIRE, Gait.Hop, Gait.Waddle, Gait.Scuttle, Gait.Waddle, Gait.Hover);

    private static EnemyTemplate[] windEnemyPrefabs { get; } =
        Family("Wind", HERO_TYPE_WIND, Gait.Hop, Gait.Hover, Gait.Hop, Gait.Scuttle, Gait.Hover);

    private static EnemyTemplate[] earthEnemyPrefabs { get; } =
        Family("Earth", HERO_TYPE_EARTH, Gait.Waddle, Gait.Stomp, Gait.Scuttle, Gait.Hop, Gait.Creep);

    private static EnemyTemplate[] waterEnemyPrefabs { get; } =
        Family("Water", HERO_TYPE_WATER, Gait.Hop, Gait.Scuttle, Gait.Hover, Gait.Hover, Gait.Waddle);

    /// <summary>The gems, by lane.</summary>
    private static EnemyTemplate[] darkEnemyPrefabs { get; } = [.. Enumerable.Range(0, MainSpawnManager.GemLanes).Select(Gem)];

    private static EnemyTemplate[] rewardPrefabs { get; } = [Bonus, GoldHoard];

    private static EnemyTemplate[] bossPrefabs { get; } = [new("Enemy/EquipBoss", NoAttribute, Gait.Stomp, EnemyRole.Undying)];

    /// <summary>
    /// A row's position is its family number, so the order must agree with GemFamily, 4, and
    /// BossFamily, 6. Static initialisers run from top to bottom, so this stays below the arrays it
    /// gathers, or it would hold nulls.
    /// </summary>
    private static EnemyTemplate[][] Families { get; } =
        [fireEnemyPrefabs, windEnemyPrefabs, earthEnemyPrefabs, waterEnemyPrefabs, darkEnemyPrefabs, rewardPrefabs, bossPrefabs];

    /// <summary>
    /// Null when either index is out of range: (5, 1) gives GoldHoard, (5, 2) nothing.
    /// </summary>
    public static EnemyTemplate? Find(int family, int number) => Families.ElementAtOrDefault(family)?.ElementAtOrDefault(number);

    /// <summary>
    /// A gait's place in the list becomes the enemy's number and sprite suffix: Wind's second gait,
    /// Hover, goes to Enemy/Wind_1.
    /// </summary>
    private static EnemyTemplate[] Family(string name, int attribute, params Gait[] gaits) =>
        [.. gaits.Select((gait, number) => new EnemyTemplate($"Enemy/{name}_{number}", attribute, gait))];

    private static EnemyTemplate Gem(int lane) => new($"Enemy/Gem_{lane}", lane, Gait.Breathe, EnemyRole.Gem);
}
