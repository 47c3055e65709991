using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>
/// An account some weeks into the game, which has already visited today: every hero, at mixed promotions; equipment worn and
/// spare; some of every item; all dungeons open; the tutorial done.
/// </summary>
public static partial class GrownAccount
{
    /// <summary>Counted from 0, as it is stored.</summary>
    public const int Level = 119;

    /// <summary>The basic stage that is being played, counted from 0.</summary>
    public const int Stage = 119;

    public const long Coins = 482_600_000;
    public const int Crystals = 124_000;
    public const int Mission = 60;

    private const int DungeonStage = 4;

    internal static DataService ShippedCharts => new(DB_MORVANE_GAME, update: true);

    /// <summary>Writes it over a new account, in the running game's player file.</summary>
    public static void Write(DataService saved, string nickname)
    {
        WriteProgress(saved, nickname);
        WriteToday(saved, Time.DeviceNow);
        WriteStages(saved);
        WriteHeroes(saved);
        WriteDecks(saved);
        WriteEquipment(saved);
        WriteItems(saved);
        WriteProperties(saved);
        saved.Rebuild<SummonData>(row => new SummonData { SummonNo = row.SummonNo, Level = 3, Count = 40, GetGift = -1 });
        Reachable.Check(saved);
    }

    private static void WriteProgress(DataService saved, string nickname)
    {
        saved.SetPlayerText(PLAYER_NICK_NAME, nickname);
        saved.SetPlayerInt(PLAYER_LEVEL, Level);
        saved.SetPlayerInt(PLAYER_COIN, Coins);
        saved.SetPlayerInt(PLAYER_CRYSTAL, Crystals);
        saved.SetPlayerInt(PLAYER_MILE_POINT, 1_250);
        saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, Mission);
        saved.SetPlayerInt(PLAYER_LOGIN_COUNT, 9);
        saved.SetPlayerText(PLAYER_BOSS_STAGE_CONTINUE, "0,1,2,3");
    }

    /// <summary>What today's first visit left behind, so that neither the calendar nor offline earnings open.</summary>
    private static void WriteToday(DataService saved, DateTime now)
    {
        var today = DateNumber(now);
        saved.SetPlayerInt(PLAYER_LOGIN_DATE, today);
        saved.SetPlayerText(PLAYER_OFFLINE_TIME, ClockText.Of(now));
        saved.SetPlayerInt(PLAYER_BASIC_SATGE_CLEAR_TIME, TimeToInt(now.AddDays(-1)));
        saved.SetPlayerInt(PLAYER_GOLD_DUNGEON_COUNT, 2);
        saved.SetPlayerInt(PLAYER_EQUIPUP_DUNGEON_COUNT, 2);
        saved.Rebuild<QuestData>(row => new QuestData { QuestNo = row.QuestNo, Date = today });

        foreach (var buff in (int[])[PLAYER_PASSIVE_GOLD, PLAYER_PASSIVE_EXPOINT, PLAYER_PASSIVE_STONE, PLAYER_PASSIVE_GEM])
            saved.SetPlayerText(buff, "5");
        foreach (var offer in (int[])[PLAYER_ADS_HERO, PLAYER_ADS_TREASURE, PLAYER_ADS_CRYSTAL, PLAYER_ADS_WEAPON])
            saved.SetPlayerText(offer, "3");
    }

    /// <summary>Some levels of every property, bought with the points of the player's levels; the rest are still to spend.</summary>
    private static void WriteProperties(DataService saved)
    {
        saved.Rebuild<StatsData>(row => new StatsData { StatsType = row.StatsType, Level = 10 + 3 * row.StatsType });
        var spent = saved.SpentLevelPoints();
        saved.SetPlayerInt(PLAYER_USE_LEVPOINT, spent);
        saved.SetPlayerInt(PLAYER_LEVEL_POINT, PropertyRules.PointsEarned(Level) - spent);
    }

    private static void WriteStages(DataService saved) => saved.ReplaceTable(Enumerable.Range(0, TOTAL_STAGE_COUNT).Select(category =>
    {
        var reached = category switch
        {
            BASIC_STAGE_CATEGORY or BOSS_STAGE_CATEGORY => Stage,
            PROMOTION_STAGE_CATEGORY or GEMSTONE_STAGE_CATEGORY or EQUIPUP_STAGE_CATEGORY => 0,
            _ => DungeonStage,
        };
        var clearTime = category == BASIC_STAGE_CATEGORY ? 60 : 0;
        return new StageData { TypeNo = category, LastStageNo = reached, MaxStageNo = reached, ClearTime = clearTime };
    }));

    private static void WriteItems(DataService saved) => saved.ReplaceTable(ShippedCharts.All<ItemInfo>().Select((item, no) => new ItemData
    {
        No = no,
        ItemNo = item.ItemNo,
        Count = item.ItemNo switch
        {
            ITEM_EQUIPUP_STONE => 25_000,
            ITEM_OPTION_DICE or (>= ITEM_GEM_FIRE and <= ITEM_SKILL_UP_5) => 1_500,
            _ => 20 + item.ItemNo * 7 % 60,
        },
    }));
}
