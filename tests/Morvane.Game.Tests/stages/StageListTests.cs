/*
 * Checks the lists of stages and dungeons: which page opens, which rows are locked, what the
 * detail panels promise and how paging behaves. Tests shape the saved stage row through BeginWith
 * or change the loaded charts, then open a list and read its rows. Charts must be changed before
 * the list or panel that shows them is opened. Stages count from zero and titles from one, with
 * twelve rows to a page, so stage 12 is titled 13 and heads the second page.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class StageListTests : StagesTest
{
    private static StageListPanel List => Stage.mStagePanel;

    private static (bool Previous, bool Next) PageButtons => (List.Previous.Active, List.Next.Active);

    /// <summary>
    /// The rows are looked up on each read, so the title is that of the page shown now.
    /// </summary>
    private string FirstRow => Player.FindAll<StageRow>()[0].Title.Text;

    [Fact]
    public void TheBasicListPagesUpToTheHighestStageAndEntersAnOpenOne()
    {
        // Stage 12 is being played and 13 is the highest open one. The second page therefore has
        // two open rows followed by ten locked ones.
        BeginWith(BASIC_STAGE_CATEGORY, row => (row.LastStageNo, row.MaxStageNo) = (12, 13));
        Player.OpenStageList();
        var rows = Player.FindAll<BasicStageRow>();
        Assert.Equal(("Stage 13", (true, false)), (FirstRow, PageButtons));
        Assert.Equal([false, false, .. Enumerable.Repeat(true, 10)], rows.Select(row => row.Lock.Active));
        // The stage being played can't be entered again, the next one can, and the third row's
        // button lies out of reach under its lock.
        Assert.Equal((false, true, false), (rows[0].Enter.Interactable, rows[1].Enter.Interactable, Player.CanReach(rows[2].Enter)));

        Player.Tap(List.Previous);
        Assert.Equal(("Stage 1", (false, true)), (FirstRow, PageButtons));
        Player.Tap(Player.FindAll<BasicStageRow>()[9].Enter);

        Assert.Equal(((BASIC_STAGE_CATEGORY, 9), false), (Running, List.Active));
        Assert.Equal(9, Player.Saved.GetStageDataByNo(BASIC_STAGE_CATEGORY)?.LastStageNo);
    }

    /// <summary>
    /// A cycle of 30 monsters in 45 seconds makes 40 kills a minute, and a chance of 1.50% then
    /// gives 40 * 0.015 = 0.60 drops. A clear time of zero must not divide: 20 kills are assumed,
    /// giving 0.30.
    /// </summary>
    [Theory]
    [InlineData(45, 40, "0.60")]
    [InlineData(0, 20, "0.30")]
    public void TheDetailShowsWhatAKillAndAMinutePay(int clearTime, int killsPerMinute, string dropsPerMinute)
    {
        BeginWith(BASIC_STAGE_CATEGORY, row => row.ClearTime = clearTime);
        // The chance is in hundredths of a percent, so 150 reads 1.50% and 1 reads 0.01%. The 0 in
        // ItemOffine keeps the second item out of the amounts per minute.
        Stage.mBasicStageInfo[GrownAccount.Stage] = Stage.mBasicStageInfo[GrownAccount.Stage] with
        {
            CountPerCycle = "10,10,10",
            ItemNo = "0,1",
            ItemProb = "150/1",
            ItemOffine = "1/0",
        };
        // One kill is booked for real and the difference kept, so the panel is compared with what
        // the account truly receives.
        var (coins, experience) = (Account.Coin, Account.Expoint);
        Account.updateKillEnemy(false);
        (coins, experience) = (Account.Coin - coins, Account.Expoint - experience);

        Player.OpenStageList();
        Player.Tap(Player.Find<BasicStageRow>().Detail);
        var detail = Player.Find<StageInfoPanel>();

        Assert.Equal([FormatNumber(coins), FormatNumber(experience), "1 1.50%", "1 0.01%"], Cards(detail.PerKill));
        Assert.Equal(
            [FormatNumber(coins * killsPerMinute), FormatNumber(experience * killsPerMinute), dropsPerMinute], Cards(detail.Lower));
        Assert.True(Player.Sees("Monsters : 30"));
    }

    [Fact]
    public void AStageIsNumberedAmongThoseOfItsType()
    {
        Begin();
        foreach (var (stageNo, type) in new[] { 1, 2, 1, 1 }.Index())
            Stage.mBasicStageInfo[stageNo] = Stage.mBasicStageInfo[stageNo] with { StageType = type };

        // Stages 0, 2 and 3 are the first, second and third of type 1, while stage 1 is the first
        // of type 2.
        Assert.Equal([1, 1, 2, 3], Enumerable.Range(0, 4).Select(Stage.getStageNameNo));
    }

    [Fact]
    public void AnAdventurePaysWhatItsRowPromised()
    {
        BeginWith(ADVENTURE_STAGE_CATEGORY, row => row.LastStageNo = row.MaxStageNo = 13);
        Player.OpenDungeon(ADVENTURE_STAGE_CATEGORY);
        var rows = Player.FindAll<AdventureStageRow>();
        Assert.Equal(("Adventure Dungeon 13", (true, false)), (FirstRow, PageButtons));
        Assert.Equal([rows[0]], rows.Where(row => row.Cleared.Active));
        // The amounts are copied now, because the row is gone from view once the run starts.
        var promised = rows[1].Rewards.Children.OfType<Amount>().Select(amount => amount.Text).ToList();

        Player.Tap(rows[1].Enter);
        // The door is closed and opened again first, so the promise also has to survive a second
        // visit.
        Player.Tap(Stage.mDungeonCountPanel.Close);
        Player.Tap(rows[1].Enter);
        Player.Tap(Stage.mDungeonCountPanel.Start);
        FinishRun();

        Assert.Equal(promised, RewardsShown());
    }

    [Fact]
    public void APromotionDetailShowsItsDropAndItsClearReward()
    {
        Begin();
        Stage.mItemStageInfo[0].RewardProb = 150;
        // An item number of -1 means no reward, so the second row must hide its reward.
        Stage.mItemStageInfo[1].RewardItem = -1;
        Player.OpenDungeon(PROMOTION_STAGE_CATEGORY);
        var rows = Player.FindAll<PromotionStageRow>();
        Assert.Equal((true, false, (false, false)), (rows[0].Reward.Active, rows[1].Reward.Active, PageButtons));

        Player.Tap(rows[0].Detail);
        var detail = Player.Find<StageInfoPanel>();
        Assert.Equal(["1.50 %", "1"], [.. Cards(detail.PerKill), .. Cards(detail.Lower)]);
        Assert.Equal(Texts.Get("DungeonClearReward"), detail.LowerHeading.Text);

        Player.Tap(detail.Close);
        Player.Tap(List.PromotionInfo);
        Assert.True(Player.Sees<PromotionInfoPanel>());
    }

    [Fact]
    public void TheGrowthListLocksWhatLiesAheadAndForgetsTheContinueBoxOnEveryPage()
    {
        // Stage 30 is titled 31 and is the last open one, so the first lock sits on 32, on the
        // page that starts at 25.
        BeginWith(GROWTH_STAGE_CATEGORY, row => row.MaxStageNo = 30);
        Player.OpenDungeon(GROWTH_STAGE_CATEGORY);
        var locked = Player.FindAll<GrowthStageRow>(row => row.Lock.Active);
        Assert.Equal(("Growth Dungeon 25", (true, false)), (FirstRow, PageButtons));
        Assert.Equal(("Growth Dungeon 32", Texts.Get("WarnningMsg_89")), (locked[0].Title.Text, locked[0].Lock.Reason.Text));

        Player.Tap(List.Continue);
        Assert.True(Stage.mIsDungeonContinue);
        // Turning the page must clear both the setting and the box that shows it.
        Player.Tap(List.Previous);
        Assert.Equal(("Growth Dungeon 13", false, false), (FirstRow, Stage.mIsDungeonContinue, List.Continue.IsOn));
    }

    [Fact]
    public void PagingPastTheChartStaysOnThePageShown()
    {
        // With 24 rows left, the last index is 23. Stage 24 would head a third page that doesn't
        // exist, so the list has to stay on the second, which starts at 13.
        BeginWith(GROWTH_STAGE_CATEGORY, row => row.MaxStageNo = 24);
        while (Stage.mGrowthStageInfo.Count > 24)
            Stage.mGrowthStageInfo.RemoveAt(24);

        Player.OpenDungeon(GROWTH_STAGE_CATEGORY);
        Player.AssertSees("AllStagesCleared");
        Player.Tap(List.Previous);
        Player.Tap(List.Next);

        Assert.Equal("Growth Dungeon 13", FirstRow);
    }

    [Fact]
    public void ABossWonBeneathTheListLeavesItsPageShown()
    {
        Begin();
        Player.OpenStageList();
        // The boss is started by a direct call, which leaves the list open during the fight.
        Stage.onClickBossStage();
        AwaitStage();
        Player.KillUntil(() => Stage.mStageNo > GrownAccount.Stage);
        DismissLevelUps();

        // Two taps show that the list still counts its pages correctly after the win: each goes
        // back twelve stages, from 109 to 97.
        Player.Tap(List.Previous);
        Assert.Equal("Stage 109", FirstRow);
        Player.Tap(List.Previous);
        Assert.Equal("Stage 97", FirstRow);
    }

    /// <summary>
    /// Amount and chance are joined by a space, and TrimEnd removes it when a card has no chance,
    /// so a plain amount reads "1".
    /// </summary>
    private static List<string> Cards(Widget grid) =>
        [.. grid.Children.OfType<StageInfoCard>().Select(card => $"{card.Amount.Text} {card.Chance.Text}".TrimEnd())];
}
