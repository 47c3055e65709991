using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Something that a game does while it is killed, and what its files must hold afterwards.</summary>
internal abstract class Ordeal
{
    private const int CrystalsPerLevel = 100;

    public static IReadOnlyList<Ordeal> All { get; } =
    [
        new BattleOrdeal(), new SummonOrdeal(SummonBatch.Medium), new SummonOrdeal(SummonBatch.Large), new PromoteAllOrdeal(),
        new SaveOrdeal("en"), new SaveOrdeal("ko"), new RestoreOrdeal(), new MigrationOrdeal(), new OfflineOrdeal(),
    ];

    public abstract string Name { get; }

    public virtual string Language => "en";

    /// <summary>Changes a grown account into the one that every victim starts from.</summary>
    public virtual void Prepare(DataService saved)
    {
    }

    /// <summary>Brings the victim from its launch to the brink.</summary>
    public virtual void Approach(Player player) => player.EnterMainScene();

    /// <summary>The stretch in which the victim is killed.</summary>
    /// <returns>From time to time, a measure of progress that may no longer be lost.</returns>
    public abstract IEnumerable<long> Endure(Player player);

    /// <summary>Checks what the kill left, and takes the survivor, who has just launched, to the main scene.</summary>
    /// <param name="before">The player file at the brink.</param>
    /// <param name="promised">The last measure that the victim gave, or 0.</param>
    /// <returns>A few words on the state that was found.</returns>
    public abstract string Judge(Player survivor, MainObjectData before, long promised);

    protected static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new StepFailure(fault);
    }

    protected static long Value(MainObjectData file, int key) => file.playerData[key].IntValue;

    protected static long Held(MainObjectData file, int itemNo) => file.itemData.Where(row => row.ItemNo == itemNo).Sum(row => row.Count);

    /// <summary>Without those that levels brought, since the battle goes on meanwhile.</summary>
    protected static long OwnCrystals(MainObjectData file) => Value(file, PLAYER_CRYSTAL) - CrystalsPerLevel * Value(file, PLAYER_LEVEL);

    /// <summary>Plain wands at levels 0 to 2, which make every walk over the weapons long enough to be hit.</summary>
    protected static void AddSpareWands(DataService saved, int count)
    {
        var first = saved.Last<WeaponData>()?.No + 1 ?? 0;
        for (var i = 0; i < count; i++)
            saved.Insert(new WeaponData { No = first + i, WeaponNo = i % 6, Level = i % 3, HeroNo = -1 });
    }
}
