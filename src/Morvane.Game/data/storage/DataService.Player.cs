/*
 * Gives typed access to the player's tables and keeps the flag for the pending rebalance. Most
 * methods are one-line wrappers that fix the row type and pass the work to shared helpers such as
 * All, Find, Select and Insert; those with a query of their own add an order or a filter. Account
 * values take a different path: the two setters go through ChangePlayerData, which reads a row,
 * changes one field and writes it back. Rows are plain objects, so a caller that alters one must
 * hand it to the matching Update method. Steps that belong together need a transaction opened by
 * the caller, as DBManager does.
 */
namespace Morvane.Game;

// Reading and writing the player's tables.
public sealed partial class DataService
{
    /// <summary>
    /// Whether the version 4.1 rebalance has yet to run. It is kept in the file's header, so that it is committed with the
    /// tables and never travels in a cloud image.
    /// </summary>
    public bool IsRebalancePending
    {
        // SQLite starts a new file with user_version 0, so a fresh file reads as not pending; any
        // other number reads as pending.
        get => _connection.ExecuteScalar<int>("pragma user_version") != 0;
        set => _connection.Execute($"pragma user_version = {(value ? 1 : 0)}");
    }

    /// <summary>Sets the number of a player-data key, making its row if need be.</summary>
    public void SetPlayerInt(int key, long value) => ChangePlayerData(key, row => row.IntValue = value);

    /// <summary>Sets the text of a player-data key, making its row if need be.</summary>
    public void SetPlayerText(int key, string value) => ChangePlayerData(key, row => row.StrValue = value);

    /// <summary>The number of a player-data key; 0 when it has no row.</summary>
    public long GetPlayerInt(int key) => GetPlayerDataByNo(key)?.IntValue ?? 0;

    public IEnumerable<PlayerData> GetPlayerData() => All<PlayerData>();
    /// <summary>
    /// Null when the key has no row, which GetPlayerInt turns into 0 and ChangePlayerData into a
    /// new row.
    /// </summary>
    public PlayerData? GetPlayerDataByNo(int no) => Find<PlayerData>(no);
    public int GetPlayerDataCountByNo(int no) => CountByKey<PlayerData>(no);
    public void InsertPlayerData(PlayerData row) => Insert(row);
    public void UpdatePlayerData(PlayerData row) => Update(row);

    public IEnumerable<StageData> GetStageData() => All<StageData>();
    public StageData? GetStageDataByNo(int tNo) => Find<StageData>(tNo);
    /// <summary>
    /// TypeNo is the primary key, so the count is 0 or 1. addStageDataDB tests it before inserting,
    /// since a second row for a category would break the key.
    /// </summary>
    public int GetStageDataCountByTypeNo(int no) => CountByKey<StageData>(no);
    public void InsertStageData(StageData row) => Insert(row);
    public void UpdateStageData(StageData row) => Update(row);
    /// <summary>
    /// Recreate is also what NewAccount uses to empty the belongings, so this discards saved rows
    /// and does not merely add a missing table.
    /// </summary>
    public void CreateTableStageDataDB() => Recreate<StageData>();

    /// <summary>
    /// Card level outranks hero level: a hero with ExLevel 3 and HeroLevel 10 comes before one with
    /// ExLevel 2 and HeroLevel 50. HeroNo settles ties, so the order is stable. Own is not looked
    /// at, so heroes held only as cards are included.
    /// </summary>
    public IEnumerable<HeroesData> GetHeroesData() => Select<HeroesData>("order by ExLevel desc, HeroLevel desc, HeroNo");
    /// <summary>
    /// Takes the top of the order above, or null when there are no heroes.
    /// </summary>
    public HeroesData? GetHeroesDataFirst() => GetHeroesData().FirstOrDefault();
    public int GetHeroesDataCountByHeroNo(int no) => CountByKey<HeroesData>(no);
    public void InsertHeroesData(HeroesData row) => Insert(row);
    public void UpdateHeroesData(HeroesData row) => Update(row);
    public void DeleteHeoresDataAll() => DeleteAll<HeroesData>();
    public void CreateTableHeroesDataDB() => Recreate<HeroesData>();

    public IEnumerable<SkillData> GetSkillData() => All<SkillData>();
    /// <summary>
    /// HeroNo is not the key of this table, so a hero may have several rows; SkillNo puts them in
    /// order.
    /// </summary>
    public IEnumerable<SkillData> GetSkillDataByHeroNo(int hNo) => Select<SkillData>("where HeroNo = ? order by SkillNo", hNo);
    public SkillData? GetSkillDataByNo(int no) => Find<SkillData>(no);
    public SkillData? GetLastSkillData() => Last<SkillData>();
    public int GetSkillDataCountByNo(int no) => CountByKey<SkillData>(no);
    public void InsertSkillData(SkillData row) => Insert(row);
    public void UpdateSkillData(SkillData row) => Update(row);
    public void DeleteSkillDataAll() => DeleteAll<SkillData>();
    public void CreateTableSkillDataDB() => Recreate<SkillData>();

    /// <summary>
    /// Stacks of the same item come out next to each other, in the order of their row numbers. The
    /// brackets quote No, which is also an SQL keyword.
    /// </summary>
    public IEnumerable<ItemData> GetItemData() => Select<ItemData>("order by ItemNo, [No]");
    /// <summary>
    /// givePresent numbers a new stack one above this row's No, so 7 leads to 8, and starts at 0
    /// when this is null. It relies on No being the highest in use.
    /// </summary>
    public ItemData? GetLastItemData() => Last<ItemData>();
    public int GetItemDataCountByNo(int no) => CountByKey<ItemData>(no);
    public void InsertItemData(ItemData row) => Insert(row);
    public void UpdateItemData(ItemData row) => Update(row);
    public void DeleteItemData(ItemData row) => Delete(row);
    public void DeleteItemDataAll() => DeleteAll<ItemData>();

    public IEnumerable<QuestData> GetQuestData() => All<QuestData>();
    public int GetQuestDataCountByQuestNo(int no) => CountByKey<QuestData>(no);
    public void InsertQuestData(QuestData row) => Insert(row);
    public void UpdateQuestData(QuestData row) => Update(row);
    public void DeleteQuestData(QuestData row) => Delete(row);

    public IEnumerable<DeckData> GetDeckData() => All<DeckData>();
    public int GetDeckDataCountByDeckNo(int no) => CountByKey<DeckData>(no);
    public void InsertDeckData(DeckData row) => Insert(row);
    public void UpdateDeckData(DeckData row) => Update(row);
    public void CreateTableDeckDataDB() => Recreate<DeckData>();

    public IEnumerable<StatsData> GetStatsData() => All<StatsData>();
    public int GetStatsDataCountByStatsType(int no) => CountByKey<StatsData>(no);
    public void InsertStatsData(StatsData row) => Insert(row);
    public void UpdateStatsData(StatsData row) => Update(row);
    public void DeleteStatsData(StatsData row) => Delete(row);

    public IEnumerable<SummonData> GetSummonData() => All<SummonData>();
    public int GetSummonDataCountBySummonNo(int no) => CountByKey<SummonData>(no);
    public void InsertSummonData(SummonData row) => Insert(row);
    public void UpdateSummonData(SummonData row) => Update(row);
    public void CreateTableSummonDataDB() => Recreate<SummonData>();

    public IEnumerable<TreasureData> GetTreasureData() => All<TreasureData>();
    /// <summary>
    /// The higher chart number comes first among equal levels; copies of one treasure at the same
    /// level have no fixed order between them.
    /// </summary>
    public IEnumerable<TreasureData> GetTreasureDataOrderByLevel() => Select<TreasureData>("order by Level desc, TreasureNo desc");
    /// <summary>
    /// An unworn treasure has HeroNo -1, so passing -1 lists the ones that nobody wears.
    /// </summary>
    public IEnumerable<TreasureData> GetTreasureDataByHeroNo(int hNo) => Select<TreasureData>("where HeroNo = ?", hNo);
    public TreasureData? GetLastTreasureData() => Last<TreasureData>();
    public int GetTreasureDataCountByNo(int no) => CountByKey<TreasureData>(no);
    public void InsertTreasureData(TreasureData row) => Insert(row);
    public void UpdateTreasureData(TreasureData row) => Update(row);
    public void DeleteTreasureData(TreasureData row) => Delete(row);
    public void DeleteTreasureDataAll() => DeleteAll<TreasureData>();

    public IEnumerable<TreasureGain> GetTreasureGain() => All<TreasureGain>();
    /// <summary>
    /// Looks up by chart number, the key of the collection book, and not by the running No of an
    /// owned treasure. Null means that the book has no entry.
    /// </summary>
    public TreasureGain? getTreasureGainByTreasureNo(int tNo) => Find<TreasureGain>(tNo);
    public int GetTreasureGainCountByTreasureNo(int no) => CountByKey<TreasureGain>(no);
    public void InsertTreasureGain(TreasureGain row) => Insert(row);
    public void UpdateTreasureGain(TreasureGain row) => Update(row);
    public void DeleteTreasureGainAll() => DeleteAll<TreasureGain>();
    public void CreateTableTreasureGainDB() => Recreate<TreasureGain>();

    public IEnumerable<WeaponData> GetWeaponData() => All<WeaponData>();
    /// <summary>
    /// Only the level is sorted on, so code must not count on any order among weapons of equal
    /// level.
    /// </summary>
    public IEnumerable<WeaponData> GetWeaponDataOrderByLevel() => Select<WeaponData>("order by Level desc");
    /// <summary>
    /// As with treasures, -1 selects the weapons that no hero wears.
    /// </summary>
    public IEnumerable<WeaponData> GetWeaponDataByHeroNo(int hNo) => Select<WeaponData>("where HeroNo = ?", hNo);
    public WeaponData? GetLastWeaponData() => Last<WeaponData>();
    public int GetWeaponDataCountByNo(int no) => CountByKey<WeaponData>(no);
    public void InsertWeaponData(WeaponData row) => Insert(row);
    public void UpdateWeaponData(WeaponData row) => Update(row);
    public void DeleteWeaponData(WeaponData row) => Delete(row);
    public void DeleteWeaponDataAll() => DeleteAll<WeaponData>();

    public IEnumerable<WeaponGain> GetWeaponGain() => All<WeaponGain>();
    public WeaponGain? getWeaponGainByWeaponNo(int wNo) => Find<WeaponGain>(wNo);
    public int GetWeaponGainCountByWeaponNo(int no) => CountByKey<WeaponGain>(no);
    public void InsertWeaponGain(WeaponGain row) => Insert(row);
    public void UpdateWeaponGain(WeaponGain row) => Update(row);
    public void DeleteWeaponGainAll() => DeleteAll<WeaponGain>();
    public void CreateTableWeaponGainDB() => Recreate<WeaponGain>();

    /// <summary>
    /// NewAccount creates presets 1 to 3 with an empty PresetValue, so a row being present does not
    /// mean that a build was saved.
    /// </summary>
    public IEnumerable<PresetData> GetPresetData() => All<PresetData>();
    public void InsertPresetData(PresetData row) => Insert(row);
    public void UpdatePresetData(PresetData row) => Update(row);
    public void DeletePresetDataAll() => DeleteAll<PresetData>();
    public void CreateTablePresetDataDB() => Recreate<PresetData>();

    public IEnumerable<InAppItemData> GetInAppItemData() => All<InAppItemData>();
    public InAppItemData? GetLastInAppItemData() => Last<InAppItemData>();
    public void InsertInAppItemData(InAppItemData row) => Insert(row);
    public void UpdateInAppItemData(InAppItemData row) => Update(row);

    private void ChangePlayerData(int key, Action<PlayerData> change)
    {
        // A missing key starts from the new-account row, so setting only the number to 5 stores 5
        // with the text "0".
        var row = GetPlayerDataByNo(key) ?? NewAccount.Value(key);
        change(row);
        // Writes the whole row, whether it was found or just made. Reading it first is what keeps
        // the field that the caller did not change.
        InsertOrReplace(row);
    }
}
