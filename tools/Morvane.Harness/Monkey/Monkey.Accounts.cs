/*
 * Chooses and prepares the account that a Monkey plays. The constructor calls Begin once its
 * random source exists; the seed's value picks account and language, while the random source picks
 * the starting time. Begin then has the operator's desk issue a coupon and posts. The veteran is a
 * grown account whose saved rows BringToTheEnd rewrites.
 */
using Morvane.Backend;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

// The accounts that it begins on.
public sealed partial class Monkey
{
    private const string Coupon = "MONKEY";

    /// <summary>Korean also means the Korean server set.</summary>
    private static readonly string[] Languages = ["ko", "en", "ko", "vi", "ko", "th"];

    /// <summary>A quiet noon, and the minutes before midnight, before the weekend event and before the week's ranks close.</summary>
    private static readonly DateTime[] Starts =
        [ManualClock.QuietNoon, new(2025, 3, 31, 23, 57, 0), new(2025, 3, 14, 17, 58, 0), new(2025, 3, 17, 3, 57, 0)];

    private static readonly (string Name, Func<PlayerSetup, Player> Begin)[] Accounts =
    [
        ("new", Player.Launch),
        ("grown", Player.Grown),
        ("veteran", setup => Player.Grown(setup with { Prepare = BringToTheEnd })),
    ];

    /// <summary>Six consecutive seeds play each kind of account on each server set.</summary>
    private (Player Player, string Description) Begin(int seed)
    {
        // As an unsigned number, a negative seed still gives valid indexes. Seed 7 gives account
        // 1, "grown", and language 2, "ko"; the pairs repeat after 18 seeds.
        var turn = (uint)seed;
        var (account, begin) = Accounts[turn % Accounts.Length];
        var language = Languages[turn / Accounts.Length % Languages.Length];
        var player = begin(new PlayerSetup { Seed = seed, Language = language, Start = Any(Starts) });
        SendGifts(player.World.Backend.Operator);
        return (player, $"{account} account, {language}");
    }

    private static void SendGifts(OperatorDesk desk)
    {
        // The code is also among the texts that TypeInto picks from, so random typing can enter
        // it.
        desk.CreateCoupon(Coupon, new Gift("Item_20", 30));
        // One post for each gift; the int.MaxValue amount brings sums close to overflow into play.
        foreach (var gift in (Gift[])[new("Reward_0", 500_000), new("Reward_1", int.MaxValue), new("Item_0", 90_000), new("Item_9", 50)])
            desk.SendPost(new PostDraft(gift.ItemName, "", [gift]));
    }

    /// <summary>Rich, and a step short of the last row of every chart, so that play runs into the ends.</summary>
    private static void BringToTheEnd(DataService saved)
    {
        var charts = GrownAccount.ShippedCharts;
        // Has to stay at or above the hero level set below, or the audit would report heroes above
        // the player's level.
        saved.ChangePlayerLevel(1498);
        saved.SetPlayerInt(PLAYER_COIN, 1_000_000_000_000_000);
        saved.SetPlayerInt(PLAYER_CRYSTAL, 5_000_000);
        saved.SetPlayerInt(PLAYER_MILE_POINT, 500_000);
        saved.SetPlayerInt(PLAYER_LOGIN_COUNT, 27);
        saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, charts.All<DoingQuestInfo>().Count() - 2);

        NearTheLast<BasicStageInfo>(BASIC_STAGE_CATEGORY);
        NearTheLast<BossStageInfo>(BOSS_STAGE_CATEGORY);
        NearTheLast<AdventureStageInfo>(ADVENTURE_STAGE_CATEGORY);
        NearTheLast<InfiniteStageInfo>(INFINITE_STAGE_CATEGORY);
        NearTheLast<GrowthStageInfo>(GROWTH_STAGE_CATEGORY);
        NearTheLast<GoldStageInfo>(GOLD_STAGE_CATEGORY);

        saved.Rebuild<ItemData>(row => new ItemData { No = row.No, ItemNo = row.ItemNo, Count = row.Count * 100 });
        var summons = charts.All<SummonInfo>().ToList();
        saved.Rebuild<SummonData>(row =>
        {
            // Leaves each summon one short of the count in the row below its top level. With a top
            // level of 10 and a count of 500 in row 9, it gets level 9 and count 499.
            var last = summons.Where(info => info.SummonNo == row.SummonNo).MaxBy(info => info.Level)!.Level;
            var need = summons.Single(info => info.SummonNo == row.SummonNo && info.Level == last - 1).Count;
            return new SummonData { SummonNo = row.SummonNo, Level = last - 1, Count = need - 1, GetGift = -1 };
        });
        // Changes the row it is given and hands it back, so the hero's other columns keep their
        // values, unlike the summon rows, which are made anew.
        saved.Rebuild<HeroesData>(hero =>
        {
            (hero.HeroLevel, hero.ExLevel, hero.ExPoint) = (1490, hero.Promotion * (CardLevels.StarCount + 1) + 4, 100_000);
            return hero;
        });
        // Comes after all the changes, so that it sees the finished rows.
        Reachable.Check(saved);

        // Both numbers become the chart's row count less two: 98 for a chart of 100 rows.
        void NearTheLast<TStage>(int category)
            where TStage : new() => saved.ChangeStage(category, row => row.LastStageNo = row.MaxStageNo = charts.All<TStage>().Count() - 2);
    }
}
