/*
 * Checks the stored player rows in two passes and throws a StepFailure at the first fault. Check
 * runs fixed rules over an image of the file and then, on the main screen, matches that image with
 * the row dictionaries that reflection finds in the managers. Rows that differ get a few seconds
 * to be stored, during which the player is stepped, so an audit can move the game on. Table gives
 * both sides one way to key, compare and describe rows whose type is known only at run time.
 */
using System.Collections;
using System.Reflection;
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>Checks a player file for what no play may lead to, and the rows that the managers hold against it.</summary>
public static class Audit
{
    /// <summary>Longer than any write waits for its batch.</summary>
    private const double BatchPatienceSeconds = 3;

    /// <summary>
    /// Keyed by row type, so each public property of MainObjectData has to be an array and no two
    /// may share an element type; otherwise this initializer throws.
    /// </summary>
    private static readonly Dictionary<Type, Table> Tables = typeof(MainObjectData).GetProperties()
        .Select(list => new Table(list)).ToDictionary(table => table.RowType);

    /// <summary>Lets a little time pass if some row waits for its batch.</summary>
    /// <exception cref="StepFailure">Something is wrong.</exception>
    public static void Check(Player player)
    {
        var file = MainObjectData.Of(player.Saved);
        if (Impossibilities(file).FirstOrDefault() is { } fault)
            throw new StepFailure($"In the player file, {fault}.");
        if (player.Runtime.Scene is MainScene { Screen.Active: true })
            CompareWithMemory(player, file);
    }

    /// <summary>
    /// The list is built in full before Check takes its first entry, so the order of the rules
    /// decides which fault is reported. The player's level is read by its position in playerData,
    /// not by a search for its No.
    /// </summary>
    internal static IEnumerable<string> Impossibilities(MainObjectData file) =>
    [
        .. file.playerData.Where(row => row.IntValue < 0).Select(row => $"value {row.No} is {row.IntValue}"),
        .. file.itemData.Where(row => row.Count < 0).Select(row => $"item {row.ItemNo} counts {row.Count}"),
        .. file.questData.Where(row => row.Count < 0).Select(row => $"quest {row.QuestNo} counts {row.Count}"),
        .. file.summonData.Where(row => row.Count < 0).Select(row => $"summon {row.SummonNo} counts {row.Count}"),
        .. file.statsData.Where(row => row.Level < 0).Select(row => $"stat {row.StatsType} has level {row.Level}"),
        .. file.stageData.Where(row => row is not { LastStageNo: >= 0, MaxStageNo: >= 0, BestScore: >= 0 })
            .Select(row => $"the progress of category {row.TypeNo} is negative"),
        .. file.heroesData.Where(row => row is not { HeroLevel: >= 0, HeroLevelPoint: >= 0, ExLevel: >= 0, ExPoint: >= 0 })
            .Select(row => $"a count of hero {row.HeroNo} is negative"),
        .. file.heroesData.Where(row => row.HeroLevel > file.playerData[PLAYER_LEVEL].IntValue)
            .Select(row => $"hero {row.HeroNo} is above the player's level"),
        .. Repeated(file.itemData.Select(row => row.ItemNo)).Select(no => $"item {no} has two stacks"),
        .. Repeated(file.weaponData.Select(row => row.HeroNo)).Select(no => $"hero {no} holds two weapons"),
        .. file.deckData.Where(deck => Repeated(ListText.Ints(deck.HeroDeckList)).Concat(Repeated(ListText.Ints(deck.HeroPlacePos))).Any())
            .Select(deck => $"deck {deck.DeckNo} repeats a hero or a tile"),
    ];

    /// <summary>
    /// Negative numbers may repeat, as in empty seats: 3, -1, -1, 3 yields only 3.
    /// </summary>
    private static IEnumerable<int> Repeated(IEnumerable<int> numbers) =>
        numbers.Where(no => no >= 0).CountBy(no => no).Where(count => count.Value > 1).Select(count => count.Key);

    private static void CompareWithMemory(Player player, MainObjectData file)
    {
        // ToList runs the whole comparison now, so a row that only the file holds fails at once,
        // without any wait.
        var waiting = Differences(player.Runtime, file).ToList();
        var deadline = Time.Now + BatchPatienceSeconds;
        var heldMeanwhile = waiting.Select(difference => difference.Table.Describe(difference.Row)).ToHashSet();
        // A time scale of zero or a requested quit ends the wait without a failure, even if rows
        // still differ.
        while (waiting.Count > 0 && Time.Scale > 0 && !player.Runtime.IsQuitRequested)
        {
            if (Time.Now > deadline)
                throw new StepFailure($"Memory and file disagree: {string.Join("; ", waiting.Select(difference => difference.Text))}");

            // A row that changes with every kill may never agree, but its batch must store what it held a moment before.
            player.Step();
            heldMeanwhile.UnionWith(waiting.Select(difference => difference.Table.Describe(difference.Row)));
            // The stored row is read afresh and may match any state seen since the start. If a
            // count goes 7, 8, 9 in memory while the batch writes 8, the row is settled.
            waiting.RemoveAll(difference => heldMeanwhile.Contains(difference.Table.DescribeStored(player.Saved, difference.Row)));
        }
    }

    private static IEnumerable<(Table Table, object Row, string Text)> Differences(Runtime runtime, MainObjectData file)
    {
        foreach (var (table, held) in HeldTables(runtime))
        {
            // Built anew for each dictionary, since matching uses it up; each dictionary must
            // therefore hold the whole table.
            var stored = table.RowsIn(file).ToDictionary(table.KeyOf);
            foreach (var row in held)
            {
                // Remove takes the twin out even when it differs, so what is left at the end was
                // never held. Without a twin, the row is reported as stored as "nothing" and
                // IsDerived is not asked.
                if (!stored.Remove(table.KeyOf(row), out var twin) || !(table.AreEqual(row, twin) || IsDerived(row, twin)))
                    yield return (table, row, $"{table.Describe(row)} is stored as {table.Describe(twin)}");
            }

            if (stored.Values.FirstOrDefault() is { } forgotten)
                throw new StepFailure($"Only the file holds {table.Describe(forgotten)}.");
        }
    }

    /// <summary>What a manager works out again at each start need not be in the file.</summary>
    private static bool IsDerived(object held, object stored) => (held, stored) switch
    {
        (QuestData { QuestNo: QUEST_ACHIVE_STAGE_CLEAR }, _) => true,
        (QuestData capped, QuestData quest) => DBManager.instance.QuestInfoList[quest.QuestNo].QuestType == QUEST_DAILY
            && capped.Count < quest.Count && (capped.Date, capped.Complete) == (quest.Date, quest.Complete),
        (PlayerData { No: >= PLAYER_PASSIVE_GOLD and <= PLAYER_PASSIVE_GEM }, _) => IAPManager.instance.GetRemoveAds(),
        (DeckData padded, DeckData deck) => padded.DeckName == deck.DeckName && Seats(padded).SequenceEqual(Seats(deck)),
        _ => false,
    };

    /// <summary>
    /// Seats without a hero drop out, so padding makes no difference: heroes 4, -1, 7 on tiles 2,
    /// 0, 5 give seats for 4 on 2 and 7 on 5.
    /// </summary>
    private static IEnumerable<(int Hero, int Tile, int Auto)> Seats(DeckData deck) => ListText.Ints(deck.HeroDeckList)
        .Zip(ListText.Ints(deck.HeroPlacePos), ListText.Ints(deck.HeroAuto)).Where(seat => seat.First >= 0);

    /// <summary>Every dictionary of player rows in any manager, so that a new one is covered without being listed here.</summary>
    private static IEnumerable<(Table Table, IEnumerable<object> Rows)> HeldTables(Runtime runtime) =>
        from manager in runtime.Root.Children.SelectMany(node => node.Components)
        from field in FieldsOf(manager.GetType())
        where field.FieldType.GenericTypeArguments is [_, var row] && Tables.ContainsKey(row)
        let rows = (field.GetValue(manager) as IDictionary)?.Values.Cast<object>()
        where rows is not null
        select (Tables[field.FieldType.GenericTypeArguments[1]], rows);

    /// <summary>
    /// Reflection does not return the private fields of a base class for a derived type, so each
    /// level is asked for its own. Public fields are not looked at.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : [.. type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly), .. FieldsOf(type.BaseType)];

    /// <param name="list">The table's place in a cloud image.</param>
    private sealed class Table(PropertyInfo list)
    {
        public Type RowType { get; } = list.PropertyType.GetElementType() ?? throw new ArgumentException($"{list.Name} is no table.");

        private TableMapping Mapping => field ??= new TableMapping(RowType);

        public IEnumerable<object> RowsIn(MainObjectData file) => list.GetValue(file) as object[] ?? [];

        /// <summary>
        /// The cast unboxes, so the primary key of each compared table must be an int.
        /// </summary>
        public int KeyOf(object row) => (int)Mapping.PK.GetValue(row);

        public bool AreEqual(object one, object other) => Mapping.Columns.All(cell => Equals(cell.GetValue(one), cell.GetValue(other)));

        /// <summary>
        /// The text also serves as the key by which CompareWithMemory recognises a stored state, so
        /// it has to name all columns.
        /// </summary>
        public string Describe(object? row) => row is null
            ? "nothing"
            : $"{RowType.Name}({string.Join(", ", Mapping.Columns.Select(cell => $"{cell.Name} {cell.GetValue(row)}"))})";

        /// <summary>
        /// The lookup by name needs Find to have a single public overload. A missing row comes out
        /// as "nothing", which matches no held row.
        /// </summary>
        public string DescribeStored(DataService saved, object row) =>
            Describe(typeof(DataService).GetMethod(nameof(saved.Find))?.MakeGenericMethod(RowType).Invoke(saved, [KeyOf(row)]));
    }
}
