/*
 * Turns a prepared file into an older one, lets the migration be killed, and checks that the file
 * is either fully migrated or unchanged. Approach drops the newer columns and sets the version
 * back, Endure runs initPlayerData, and Judge looks twice: once at the file as found, and again
 * after the main scene has been entered. By the second look the migration must be complete in both
 * cases, so the same checks serve for both.
 */
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>An old file is migrated wholly or not at all, and after the next start every step has run exactly once.</summary>
internal sealed class MigrationOrdeal : Ordeal
{
    private const int OldVersion = 20;
    private const int LevelsPerKey = 5;

    private static readonly string[] NewerColumns =
        ["StageData drop ClearTime", "DeckData drop DeckName", "TreasureGain drop TopLevel", "WeaponGain drop TopLevel"];

    public override string Name => "migration";

    // The file is aged once the scene stands, or most kills would hit the building of the scene.
    public override void Approach(Player player)
    {
        player.Step();
        using var file = new SQLiteConnection(Path.Combine(player.Device.PersistentFolder, DB_MORVANE_PLAYER));
        foreach (var column in NewerColumns)
            file.Execute($"alter table {column}");
        // The version is set back last, after the columns are gone, and it is what marks the file
        // as old for initPlayerData.
        player.Saved.SetPlayerInt(PLAYER_VERSION_NO, OldVersion);
    }

    public override IEnumerable<long> Endure(Player player)
    {
        DBManager.instance.initPlayerData();
        // The 1 is yielded only once the migration has returned, so in Judge a promise of 0 means
        // that it may not have finished.
        yield return 1;
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var found = MainObjectData.Of(survivor.Saved);
        var isMigrated = Value(found, PLAYER_VERSION_NO) != OldVersion;
        // An old version number is accepted only if nothing was promised and the whole content
        // equals that from before, compared as JSON.
        Require(isMigrated || (promised == 0 && found.ObjectToJson() == before.ObjectToJson()), "The file is half migrated.");

        survivor.EnterMainScene();
        var after = MainObjectData.Of(survivor.Saved);
        var keys = Held(after, ITEM_GROWTH_KEY) - Held(before, ITEM_GROWTH_KEY);
        // One key for each five full levels: level 23 brings 4. A step that ran twice would bring
        // 8, and one left out none.
        Require(keys == Value(before, PLAYER_LEVEL) / LevelsPerKey, $"The present came to {keys} keys.");
        // The rebalance halves the last adventure stage, so 38 must become 19. A second run would
        // make it 9.
        Require(Adventure(after) == Adventure(before) / 2, "The rebalance did not run exactly once.");
        Require(Decks(after).SequenceEqual(Decks(before)) && after.weaponGain.Length == before.weaponGain.Length, "Rows were lost.");
        return isMigrated ? "migrated" : "untouched";

        static int Adventure(MainObjectData file) => file.stageData[ADVENTURE_STAGE_CATEGORY].LastStageNo;

        static IEnumerable<string> Decks(MainObjectData file) => file.deckData.Select(deck => deck.HeroDeckList);
    }
}
