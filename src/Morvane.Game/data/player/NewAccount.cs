using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What a player starts with: the shipped player file, and what a reset returns to.</summary>
public static class NewAccount
{
    private const int StartingHero = 0;
    private const int PlayerKeyCount = PLAYER_ONETIME_BACKEND + 1;
    private const int QuestCount = QUEST_ACHIVE_HERO_PROMOTION + 1;
    private const int PresetCount = 3;
    private const string NoOptions = OptionSets.Unrolled;

    /// <summary>Makes every table of an empty file and fills it with the rows that the game reads without asking.</summary>
    public static void Fill(DataService db) => db.RunInTransaction(() =>
    {
        db.ReplaceTable(Enumerable.Range(0, PlayerKeyCount).Select(Value));
        db.ReplaceTable([Hero()]);
        db.ReplaceTable([Skill()]);
        db.ReplaceTable(Enumerable.Range(0, DECK_COUNT_MAX).Select(Deck));
        db.ReplaceTable(Enumerable.Range(0, QuestCount).Select(Quest));
        db.ReplaceTable(Enumerable.Range(0, STATS_MAX).Select(Stat));
        db.ReplaceTable([Summon(SUMMON_HERO), Summon(SUMMON_TREASURE), Summon(SUMMON_WEAPON)]);
        db.ReplaceTable(Presets());
        db.Recreate<StageData>();
        EmptyBelongings(db);
    });

    /// <summary>Wipes all progress, in one transaction. Tables with a fixed set of keys keep the rows they have.</summary>
    public static void Reset(DataService db) => db.RunInTransaction(() =>
    {
        db.Rebuild<PlayerData>(row => Value(row.No));
        db.Rebuild<DeckData>(row => Deck(row.DeckNo));
        db.Rebuild<QuestData>(row => Quest(row.QuestNo));
        db.Rebuild<StageData>(row => new StageData { TypeNo = row.TypeNo });
        db.Rebuild<StatsData>(row => Stat(row.StatsType));
        db.Rebuild<SummonData>(row => Summon(row.SummonNo));
        db.ReplaceTable([Hero()]);
        db.ReplaceTable([Skill()]);
        db.ReplaceTable(Presets());
        EmptyBelongings(db);

        // The progress that waited for the rebalance is gone; a cloud image brings its own version.
        db.IsRebalancePending = false;
    });

    public static PlayerData Value(int key) => new() { No = key, StrValue = "0" };

    public static DeckData Deck(int deckNo) => new()
    {
        DeckNo = deckNo,
        HeroDeckList = $"{StartingHero},-1,-1,-1",
        HeroPlacePos = "0,-1,-1,-1",
        HeroAuto = "1,1,1,1",
        DeckName = DeckName(deckNo),
    };

    public static string DeckName(int deckNo) => $"{deckNo + 1}";

    public static SummonData Summon(int kind) => new() { SummonNo = kind, GetGift = -1 };

    public static IEnumerable<PresetData> Presets() =>
        Enumerable.Range(1, PresetCount).Select(no => new PresetData { PresetNo = no, PresetValue = "", PresetName = $"P #{no}" });

    private static HeroesData Hero() =>
        new() { HeroNo = StartingHero, Own = 1, OptionNo = NoOptions, OptionValue = NoOptions, OptionLocked = NoOptions };

    private static SkillData Skill() => new() { HeroNo = StartingHero };

    private static QuestData Quest(int questNo) => new() { QuestNo = questNo };

    private static StatsData Stat(int type) => new() { StatsType = type };

    private static void EmptyBelongings(DataService db)
    {
        db.Recreate<ItemData>();
        db.Recreate<TreasureData>();
        db.Recreate<TreasureGain>();
        db.Recreate<WeaponData>();
        db.Recreate<WeaponGain>();
    }
}
