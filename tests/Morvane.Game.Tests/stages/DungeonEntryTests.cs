/*
 * Checks the door panel of each dungeon: what a start costs, which gates refuse it, and where a
 * run ends. Tests begin the game, adjust keys, time or heroes, open a door with OpenCountPanel and
 * tap Start. AssertLetIn and AssertRefused then judge the result, the latter also making sure that
 * keys and entry counters are untouched and the door is still open. Runs that are entered go on
 * through AwaitStage and FinishRun, and closing the reward panel either returns home or starts the
 * next run.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class DungeonEntryTests : StagesTest
{
    private const int FinalTrial = 5;

    /// <summary>
    /// The order is adventure, infinite, growth, and expected texts such as "0,1,0" depend on it.
    /// </summary>
    private static List<int> EntriesCounted => [.. ((int[])[PLAYER_ENTER_ADVENTURE, PLAYER_ENTER_INFINITE, PLAYER_ENTER_GROWTH])
        .Select(Account.getPlayerDataInteger)];

    /// <summary>
    /// The stage number is what the start must lead to, not what is chosen: the test asks for row 1
    /// throughout, yet the gold dungeon lands on stage 4.
    /// </summary>
    [Theory]
    [InlineData(ADVENTURE_STAGE_CATEGORY, 1, false, "1,0,0", 3)]
    [InlineData(PROMOTION_STAGE_CATEGORY, 1, false, "0,0,0", 2)]
    [InlineData(INFINITE_STAGE_CATEGORY, 0, true, "0,1,0", 2)]
    [InlineData(GROWTH_STAGE_CATEGORY, 1, true, "0,0,1", 2)]
    [InlineData(GEMSTONE_STAGE_CATEGORY, 0, false, "0,0,0", 8)]
    [InlineData(GOLD_STAGE_CATEGORY, 4, false, "0,0,0", 2)]
    [InlineData(EQUIPUP_STAGE_CATEGORY, 0, true, "0,0,0", 2)]
    public void EveryDungeonIsEnteredFinishedAndLeft(int category, int stageNo, bool offersSweep, string entriesCounted, int rewardCount)
    {
        Begin();
        // The adventure dungeon takes no keys, so its door has no counter and its key count is
        // expected to be 0.
        var (keys, isFree) = (Keys(category), category == ADVENTURE_STAGE_CATEGORY);
        var door = Player.OpenCountPanel(category, row: 1);
        Assert.Equal((offersSweep, !isFree), (door.Sweep.Active, door.Counter.Active));

        Player.Tap(door.Decks.Choices[2]);
        // Plus raises the count from 1 to 2, so the start has to cost two keys.
        if (!isFree)
            Player.Tap(door.Counter.Plus);
        Player.Tap(door.Start);

        Assert.Equal((category, stageNo), Running);
        Assert.Equal(isFree ? 0 : keys - 2, Keys(category));
        // A start that spends two keys still counts as one entry.
        Assert.Equal(entriesCounted, string.Join(',', EntriesCounted));
        Assert.False(Player.Sees<Dialog>() || Player.Sees<DungeonMenuPanel>());

        AwaitStage();
        var deck = Player.Saved.GetDeckData().Single(deck => deck.DeckNo == 2);
        // The chosen deck must be saved on the category's row as well as loaded for the fight.
        Assert.Equal(2, Player.Saved.GetStageDataByNo(category)?.DeckNo);
        Assert.Equal(ListText.Ints(deck.HeroDeckList)[0], DeckManager.instance.mHeroDeckList[0]);

        var reward = FinishRun();
        // The rewards are counted before the panel that shows them is closed.
        Assert.Equal(rewardCount, RewardsShown().Count);
        Player.Tap(reward.Close);
        AwaitStage();
        Assert.Equal(Home, Running);
        // The count of 2 must not survive the run: a reopened door starts at 1 again.
        Assert.Equal("1", Player.OpenCountPanel(category).Counter.Field.Text);
    }

    [Theory]
    [InlineData(ADVENTURE_STAGE_CATEGORY, "WarnningMsg_29")]
    [InlineData(PROMOTION_STAGE_CATEGORY, "WarnningMsg_30")]
    [InlineData(INFINITE_STAGE_CATEGORY, "WarnningMsg_59")]
    [InlineData(GROWTH_STAGE_CATEGORY, "WarnningMsg_31")]
    [InlineData(GEMSTONE_STAGE_CATEGORY, "WarnningMsg_60")]
    [InlineData(GOLD_STAGE_CATEGORY, "WarnningMsg_94")]
    [InlineData(EQUIPUP_STAGE_CATEGORY, "WarnningMsg_96")]
    public void AGateRefusesWithItsMessage(int category, string message)
    {
        Begin();
        HoldKeys(category, 0);
        // With no keys to run out of, the adventure dungeon is made to refuse through row 5
        // instead.
        AssertRefused(category, Player.OpenCountPanel(category, row: category == ADVENTURE_STAGE_CATEGORY ? 5 : 0), message);
    }

    /// <summary>
    /// Text that is no number at all, such as a lone minus or nothing, must be refused just like 0
    /// and -3.
    /// </summary>
    [Theory]
    [InlineData(GOLD_STAGE_CATEGORY, "0")]
    [InlineData(GOLD_STAGE_CATEGORY, "-3")]
    [InlineData(GROWTH_STAGE_CATEGORY, "-")]
    [InlineData(INFINITE_STAGE_CATEGORY, "")]
    public void ACountBelowOneIsRefused(int category, string typed)
    {
        Begin();
        var door = Player.OpenCountPanel(category);
        Player.Type(door.Counter.Field, typed);
        AssertRefused(category, door, "WarnningMsg_75");
    }

    [Fact]
    public void TheCountStaysBetweenOneAndTheKeysHeld()
    {
        Begin();
        HoldKeys(PROMOTION_STAGE_CATEGORY, 4);
        var door = Player.OpenCountPanel(PROMOTION_STAGE_CATEGORY);
        // Select is lazy, so the taps happen when ToList runs in the assertion below. Enumerating
        // counts a second time would tap the buttons again.
        var counts = new[] { door.Counter.Minus, door.Max, door.Counter.Plus, door.Counter.Minus }.Select(button =>
        {
            Player.Tap(button);
            return door.Counter.Count;
        });
        // Minus stays at 1, Max goes to the 4 keys held, Plus stays there and Minus gives 3.
        Assert.Equal([1, 4, 4, 3], counts.ToList());

        // The typed number doesn't fit an int. It must be cut down to the 4 keys held, which the
        // start then spends, leaving 0.
        Player.Type(door.Counter.Field, "99999999999");
        Player.Tap(door.Start);
        Assert.Equal((4, "4", 0), (Stage.mSelectedDungeonCount, door.Counter.Field.Text, Keys(PROMOTION_STAGE_CATEGORY)));
    }

    [Fact]
    public void KeysPaidWhileTheGrowthDoorIsOpenAreShownAtOnceAndAfterReopeningIt()
    {
        Begin();
        HoldKeys(GROWTH_STAGE_CATEGORY, 0);
        var door = Player.OpenCountPanel(GROWTH_STAGE_CATEGORY);
        Assert.Equal("0", door.Held.Text);

        // Reaching the next experience total causes a level-up, which pays the growth key that the
        // open door must show.
        Account.Expoint = Account.mNextTotalEx;
        DismissLevelUps();
        Assert.Equal("1", door.Held.Text);

        Player.Tap(door.Close);
        Player.Tap(Player.FindAll<GrowthStageRow>()[0].Enter);
        Assert.Equal(("1", "1"), (door.Held.Text, door.Counter.Field.Text));
    }

    /// <summary>
    /// Card level 16 is refused however many cards are spare. At level 17 the points must reach the
    /// full total, so one short fails and exactly enough passes. Level 18 gets in even with fewer
    /// points.
    /// </summary>
    [Theory]
    [InlineData(16, 10_000, false)]
    [InlineData(17, -1, false)]
    [InlineData(17, 0, true)]
    [InlineData(18, -1, true)]
    public void TheFinalTrialNeedsAHeroReadyForItsLastPromotion(int cardLevel, int spareCards, bool isLetIn)
    {
        Begin();
        var heroes = Heroes.mHeroesDataList.Values.ToList();
        // The other heroes are set to zero so that the last one alone decides.
        heroes.ForEach(hero => hero.ExLevel = 0);
        (heroes[^1].ExLevel, heroes[^1].ExPoint) = (cardLevel, Heroes.getExLevelTotal(17) + spareCards);

        var door = Player.OpenCountPanel(PROMOTION_STAGE_CATEGORY, FinalTrial);
        if (isLetIn)
            AssertLetIn(door, (PROMOTION_STAGE_CATEGORY, FinalTrial));
        else
            AssertRefused(PROMOTION_STAGE_CATEGORY, door, "WarnningMsg_76");
    }

    /// <summary>
    /// The first two rows sit on either side of the opening at 07:00. In the third, the operator's
    /// "1" closes the dungeon at noon.
    /// </summary>
    [Theory]
    [InlineData("2025-06-02 06:58", "0", false)]
    [InlineData("2025-06-02 07:00", "0", true)]
    [InlineData("2025-06-04 12:00", "1", false)]
    public void TheEnhanceDungeonKeepsItsHours(string time, string closedByOperator, bool isLetIn)
    {
        Begin(start: DateTime.Parse(time));
        Stage.mGameInfo[GAMEINFO_EQUIPUP_ENTRANCE].Data = closedByOperator;

        var door = Player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY);
        if (isLetIn)
            AssertLetIn(door, (EQUIPUP_STAGE_CATEGORY, 0));
        else
            AssertRefused(EQUIPUP_STAGE_CATEGORY, door, "EquipupNoEnter1");
    }

    /// <summary>
    /// The level is stored from zero, so a stored 99 is level 100.
    /// </summary>
    [Theory]
    [InlineData(98, false)]
    [InlineData(99, true)]
    public void TheGemDungeonOpensAtLevelOneHundred(int storedLevel, bool opens)
    {
        Begin(saved => saved.SetPlayerInt(PLAYER_LEVEL, storedLevel));
        Player.OpenDungeon(GEMSTONE_STAGE_CATEGORY);
        // Exactly one of the two may appear, the door or the message about the level.
        Assert.Equal((opens, !opens), (Player.Sees<DungeonCountPanel>(), Player.Sees(Texts.Get("WarnningMsg_54"))));

        // Either way, no page is left behind that would keep the next list from being built.
        if (opens)
            Player.Tap(Stage.mDungeonCountPanel.Close);
        Player.OpenDungeon(PROMOTION_STAGE_CATEGORY);
        Assert.True(Player.Sees<PromotionStageRow>());
    }

    [Fact]
    public void TheKeyInformationAndTheWeeklyRewardsOpenAboveTheirPanels()
    {
        Begin();
        var door = Player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY);
        Player.Tap(door.WeeklyRewards);
        Player.Tap(Player.Find<RankRewardPanel>().Close);
        Player.Tap(door.Close);
        Player.Tap(Screen.Dungeons.KeyInfo);
        Player.Tap(Player.Find<DungeonKeyInfoPanel>().Close);
    }

    [Fact]
    public void AStartDuringAStageChangeTakesNothing()
    {
        Begin();
        var door = Player.OpenCountPanel(GOLD_STAGE_CATEGORY);
        // The change is not awaited, so the start below comes while it is still under way.
        Stage.onClickBasicStage();
        Player.Tap(door.Start);
        Assert.Equal((Home, 2, true), (Running, Keys(GOLD_STAGE_CATEGORY), door.Active));
    }

    [Fact]
    public void AContinuedRunGoesOnWhileKeysLastAndThenReturnsHome()
    {
        Begin();
        Player.OpenDungeon(GROWTH_STAGE_CATEGORY);
        // The box has to be ticked in the list before the door is opened, since the run takes the
        // setting from there.
        Player.Tap(Stage.mStagePanel.Continue);
        Player.Tap(Player.FindAll<GrowthStageRow>()[0].Enter);
        Player.Tap(Stage.mDungeonCountPanel.Start);

        FinishRunHolding(keys: 1);
        // Closing the rewards with one key left goes straight into the next run, which spends that
        // key.
        Assert.Equal(((GROWTH_STAGE_CATEGORY, 1), 0), (Running, Keys(GROWTH_STAGE_CATEGORY)));

        FinishRunHolding(keys: 0);
        Player.AssertSees("WarnningMsg_31");
        AwaitStage();
        Assert.Equal(Home, Running);
        // Enemies must appear again, which shows that the home stage is being played and not
        // merely named.
        Player.WaitUntil(() => Player.Enemies().Count > 0);

        void FinishRunHolding(int keys)
        {
            var reward = FinishRun();
            // The keys are set after the run and before the close, because closing the rewards is
            // what decides whether another run begins.
            HoldKeys(GROWTH_STAGE_CATEGORY, keys);
            Player.Tap(reward.Close);
        }
    }

    private void AssertLetIn(DungeonCountPanel door, (int Category, int StageNo) stage)
    {
        Player.Tap(door.Start);
        Assert.Equal(stage, Running);
    }

    private void AssertRefused(int category, DungeonCountPanel door, string message)
    {
        // The keys are read just before the tap, so the check also works for tests that changed
        // them earlier.
        var keys = Keys(category);
        Player.Tap(door.Start);
        Player.AssertSees(message);
        Assert.Equal((Home, keys, true), (Running, Keys(category), door.Active));
        // This expects counters still at zero, so it suits tests that have entered no counted
        // dungeon before.
        Assert.Equal([0, 0, 0], EntriesCounted);
    }
}
