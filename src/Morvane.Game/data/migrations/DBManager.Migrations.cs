using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Bringing an older player file up to this version.
public sealed partial class DBManager
{
    private const int LastSpareStageCategory = 19;
    private const int FreeDungeonEntries = 2;
    private const int LevelsPerPresentKey = 5;

    /// <summary>The version 4.1 rebalance is due, and waits for the charts.</summary>
    public bool mIsVersion41 { get; set; }

    private static DataService PlayerDB => DataService.Player;

    public void initPlayerData() => checkVersionUpdate(update: false);

    /// <summary>Brings the player file up to the running version: wholly or, if interrupted, not at all.</summary>
    /// <param name="update">Whether the charts are loaded, so that the step that needs them can run now.</param>
    public void checkVersionUpdate(bool update) => PlayerDB.RunInTransaction(() =>
    {
        var stored = (int)PlayerDB.GetPlayerInt(PLAYER_VERSION_NO);
        var running = VersionNumber(Runtime.Current.Platform.Version);
        PlayerDB.SetPlayerInt(PLAYER_VERSION_NO, running);
        updateBadHerosOptionValue();

        // A new account is stored as version 0 and has the present layout already.
        foreach (var (version, step) in Steps(update))
        {
            if (stored != 0 && stored < version && version <= running)
                step();
        }

        mIsVersion41 = PlayerDB.IsRebalancePending;
    });

    /// <summary>Gives heroes from the days of a single option set that set three times.</summary>
    public void updateBadHerosOptionValue()
    {
        var outdated = PlayerDB.GetHeroesData().Where(OptionSets.LacksSets).ToList();
        if (outdated.Count == 0)
            return;

        updateHeroesDataTableOnTime();
        foreach (var hero in outdated)
        {
            OptionSets.Triple(hero);
            hero.OptionSel = 0;
            PlayerDB.UpdateHeroesData(hero);
        }
    }

    public void updateHeroesDataTableOnTime() => AddColumn<HeroesData>(hero => hero.OptionSel = 0);

    public void updateBadStageDataDB() => AddColumn<StageData>(stage => stage.ClearTime = 0);

    public void updateDeckDataDB() => AddColumn<DeckData>(deck => deck.DeckName = NewAccount.DeckName(deck.DeckNo));

    public void updateGainDB()
    {
        AddColumn<TreasureGain>(gain => gain.TopLevel = 0);
        AddColumn<WeaponGain>(gain => gain.TopLevel = 0);
    }

    /// <summary>Opens the gold dungeon, and makes rows for categories to come.</summary>
    public void addStageDataDB()
    {
        for (var category = GOLD_STAGE_CATEGORY; category <= LastSpareStageCategory; category++)
        {
            if (PlayerDB.GetStageDataCountByTypeNo(category) == 0)
                PlayerDB.InsertStageData(new StageData { TypeNo = category });
        }

        PlayerDB.SetPlayerInt(PLAYER_GOLD_DUNGEON_COUNT, FreeDungeonEntries);
    }

    /// <summary>Gives a growth key for every five player levels.</summary>
    public void givePresent()
    {
        var keys = (int)PlayerDB.GetPlayerInt(PLAYER_LEVEL) / LevelsPerPresentKey;
        var stacks = PlayerDB.GetItemData().Where(item => item.ItemNo == ITEM_GROWTH_KEY).ToList();
        if (stacks.Count == 0)
            stacks.Add(new ItemData { No = PlayerDB.GetLastItemData()?.No + 1 ?? 0, ItemNo = ITEM_GROWTH_KEY });

        foreach (var stack in stacks)
        {
            stack.Count += keys;
            PlayerDB.InsertOrReplace(stack);
        }
    }

    public void createPresetDataDB() => PlayerDB.CreateTablePresetDataDB();

    public void addPresetDataDB() => PlayerDB.ReplaceTable(NewAccount.Presets());

    public void addEquipupDataDB() => PlayerDB.SetPlayerInt(PLAYER_EQUIPUP_DUNGEON_COUNT, FreeDungeonEntries);

    /// <summary>Each one-time step with the version that brought it, oldest first.</summary>
    private (int Version, Action Step)[] Steps(bool areChartsLoaded) =>
    [
        (21, updateBadStageDataDB),
        (41, areChartsLoaded ? updateAdventureStageDataDB : DeferRebalance),
        (46, updateDeckDataDB),
        (49, updateGainDB),
        (53, addStageDataDB),
        (55, givePresent),
        (62, addPresetDataDB),
        (69, addEquipupDataDB),
    ];

    private static void AddColumn<T>(Action<T> setColumn) where T : class, new() => PlayerDB.Rebuild<T>(row =>
    {
        setColumn(row);
        return row;
    });
}
