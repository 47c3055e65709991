/*
 * Sweeping spends dungeon keys to collect the reward of an earlier record without a fight, and
 * these tests check what it pays, what it costs and when it is refused. A test begins with a grown
 * account and, where a record is needed, puts it in the saved stage row, sets it through the stage
 * or earns it in a run. The sweep then mostly starts through OpenSweep, and the test compares
 * reward entries, keys and items held. A test that fights first has to let the battle go on with
 * AwaitStage or FinishRun, because it stands still until then.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class SweepTests : StagesTest
{
    [Fact]
    public void ASweepPaysTheRecordForEachKeyHeld()
    {
        BeginWith(INFINITE_STAGE_CATEGORY, row => row.BestScore = 120);
        HoldKeys(INFINITE_STAGE_CATEGORY, 4);
        var sweep = OpenSweep(INFINITE_STAGE_CATEGORY);
        Assert.Equal(("120", 3), (sweep.BestRecord.Text, sweep.Counter.Count));

        // Ten is more than the 4 keys held, so the sweep is cut down to 4 and pays 4 × 120 = 480
        // crystals, which the reward panel lists as 120 and 360.
        Player.Type(sweep.Counter.Field, "10");
        AssertGains(coins: 0, crystals: 480, () => Player.Tap(sweep.Sweep));
        Assert.Equal(["120", "360"], RewardsShown());
        Assert.Equal(0, Account.getPlayerDataInteger(PLAYER_ENTER_INFINITE));

        // Closing the reward also takes the sweep panel away and uncovers the count panel, which
        // must already show the new key count. The running stage is still the home stage, so the
        // sweep started no battle.
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Assert.False(Player.Sees<SweepPanel>());
        Assert.Equal(("0", Home), (Player.Find<DungeonCountPanel>().Held.Text, Running));

        Player.Tap(Stage.mDungeonCountPanel.Sweep);
        Player.AssertSees("WarnningMsg_17");
    }

    [Fact]
    public void BuffsAndTheEventHourMultiplyASweep()
    {
        // The passive goes into the save and the hour into the clock before the game starts, so
        // both are in force when the sweep is worked out.
        Begin(saved => saved.SetPlayerInt(PLAYER_PASSIVE_STONE, 900), start: DateTime.Parse("2025-06-07 18:10"));
        Stage.setBestScoreByCategory(EQUIPUP_STAGE_CATEGORY, 40);
        var stones = Held(ITEM_EQUIPUP_STONE);
        var sweep = OpenSweep(EQUIPUP_STAGE_CATEGORY);

        Player.Tap(sweep.Counter.Minus);
        Player.Tap(sweep.Sweep);

        // The record is 40, and the one key spent pays 200, so the two raises together make it
        // five times as much.
        Assert.Equal(["200"], RewardsShown());
        Assert.Equal((stones + 200, 1), (Held(ITEM_EQUIPUP_STONE), Keys(EQUIPUP_STAGE_CATEGORY)));
    }

    [Fact]
    public void AGrowthRunPaysWhatItsRowPromisedAndASweepPaysTheSame()
    {
        Begin();
        Player.OpenDungeon(GROWTH_STAGE_CATEGORY);
        var row = Player.FindAll<GrowthStageRow>()[3];
        var promised = row.Reward.Text;
        Player.Tap(row.Enter);
        Player.Tap(Stage.mDungeonCountPanel.Start);

        var reward = FinishRun();
        // The entries are read while the reward panel is still open, since RewardsShown looks for
        // that panel. Single also proves that the run paid just one kind of reward.
        var paid = RewardsShown().Single();
        Assert.Equal(promised, FormatDouble(Stage.getBestScoreByCategory(GROWTH_STAGE_CATEGORY)));
        Player.Tap(reward.Close);
        AwaitStage();

        Player.Tap(OpenSweep(GROWTH_STAGE_CATEGORY).Sweep);
        Assert.Equal(paid, RewardsShown()[0]);
    }

    [Fact]
    public void TheExperienceOfASweepIsSavedTogetherWithItsKeys()
    {
        BeginWith(GROWTH_STAGE_CATEGORY, row => row.BestScore = 1);
        OpenSweep(GROWTH_STAGE_CATEGORY);
        var before = Account.Expoint;

        // Calling the stage directly leaves no tap or wait before the checks, so the experience
        // must reach the save within the sweep itself.
        Stage.onSweepDungeon(GROWTH_STAGE_CATEGORY, 0);

        Assert.True(Account.Expoint > before);
        Assert.Equal(Account.Expoint, Player.Saved.GetPlayerInt(PLAYER_EXPOINT));
    }

    [Fact]
    public void ALevelGainedByASweepWaitsUnseenBeneathItsRewardAndShowsWholeWhenTheRewardCloses()
    {
        BeginWith(GROWTH_STAGE_CATEGORY, row => row.BestScore = 1);
        // One point short of the next level, so whatever experience the sweep pays is enough to
        // raise it.
        Account.Expoint = Account.mNextTotalEx - 1;
        var sweep = OpenSweep(GROWTH_STAGE_CATEGORY);

        Player.Tap(sweep.Sweep);
        Assert.False(Player.Sees<LevelUpPanel>());
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Assert.False(Player.Sees<SweepPanel>());

        Player.Tap(Player.Find<LevelUpPanel>().Confirm);
        Assert.False(Player.Sees<LevelUpPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardThatOpensWithALevelUpLiesAboveItAndClosesAfterItsOwnFiveSeconds(bool closesTheReward)
    {
        Begin();
        Player.Tap(Player.OpenCountPanel(GROWTH_STAGE_CATEGORY).Start);
        AwaitStage();
        Account.Expoint = Account.mNextTotalEx - 1;
        var level = Account.Level;
        // FinishRun would not do here, because it destroys the level-up panels this test is about.
        Player.KillUntil(() => Stage.mClearRewardPanel is not null, seconds: 600);
        Assert.Equal((level + 1, false), (Account.Level, Player.Sees<LevelUpPanel>()));

        // Both branches look at 4.5 seconds and again at 5.5 seconds after the reward opened, on
        // either side of its five. Closing the reward at 2 seconds gives the level-up no extra
        // time: it can still be confirmed at 4.5 and is gone at 5.5.
        Player.Wait(closesTheReward ? 2 : 4.5);
        if (closesTheReward)
        {
            Player.Tap(Player.Find<ClearRewardPanel>().Close);
            Player.Wait(2.5);
            Assert.True(Player.CanReach(Player.Find<LevelUpPanel>().Confirm));
            Player.Wait(1);
        }
        else
        {
            Assert.True(Player.CanReach(Player.Find<ClearRewardPanel>().Close));
            Player.Wait(1);
        }

        Assert.False(Player.Sees<ClearRewardPanel>());
        Assert.False(Player.Sees<LevelUpPanel>());
    }

    [Fact]
    public void TheEnhanceRecordCanStillBeSweptAfterARestart()
    {
        Begin();
        Player.Tap(Player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY).Start);
        var reward = FinishRun();
        var paid = RewardsShown();
        Player.Tap(reward.Close);
        AwaitStage();

        // The restart makes the sweep rely on the record as it was saved, not on what the run left
        // in memory.
        ComeBack();
        Player.Tap(OpenSweep(EQUIPUP_STAGE_CATEGORY).Sweep);
        Assert.Equal(paid, RewardsShown());
    }

    [Theory]
    [InlineData(INFINITE_STAGE_CATEGORY)]
    [InlineData(EQUIPUP_STAGE_CATEGORY)]
    public void AfterASweepTheDoorOffersNoMoreKeysThanAreLeft(int category)
    {
        Begin();
        Stage.setBestScoreByCategory(category, 120);
        HoldKeys(category, 61);
        var door = Player.OpenCountPanel(category);
        // Max raises the door's own count first, so that it has to come down when the sweep takes
        // keys: 61 held less 43 swept leaves 18.
        Player.Tap(door.Max);
        Player.Tap(door.Sweep);
        var sweep = Player.Find<SweepPanel>();
        Player.Type(sweep.Counter.Field, "43");
        Player.Tap(sweep.Sweep);
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Assert.Equal(("18", "18"), (door.Held.Text, door.Counter.Field.Text));

        // Starting with the corrected count takes the remaining 18 keys into the run and leaves
        // none.
        Player.Tap(door.Start);
        Assert.Equal((18, 0), (Stage.mSelectedDungeonCount, Keys(category)));
    }

    /// <summary>
    /// Zero, a negative number and an empty field all end as "0" in the field, with a warning, no
    /// key spent and no reward panel.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("")]
    public void ACountBelowOneSweepsNothing(string typed)
    {
        BeginWith(INFINITE_STAGE_CATEGORY, row => row.BestScore = 120);
        var keys = Keys(INFINITE_STAGE_CATEGORY);
        var sweep = OpenSweep(INFINITE_STAGE_CATEGORY);

        Player.Type(sweep.Counter.Field, typed);
        AssertGains(coins: 0, crystals: 0, () => Player.Tap(sweep.Sweep));

        Player.AssertSees("WarnningMsg_75");
        Assert.Equal(("0", keys, false), (sweep.Counter.Field.Text, Keys(INFINITE_STAGE_CATEGORY), Player.Sees<ClearRewardPanel>()));
    }

    [Theory]
    [InlineData(GROWTH_STAGE_CATEGORY, "WarnningMsg_16")]
    [InlineData(EQUIPUP_STAGE_CATEGORY, "WeeklyYetWarnning")]
    public void ADungeonWithoutARecordCannotBeSwept(int category, string message)
    {
        Begin();
        // OpenSweep is not used, because it goes on to fetch a sweep panel, and here the refusal
        // must keep that panel from opening.
        Player.Tap(Player.OpenCountPanel(category).Sweep);
        Player.AssertSees(message);
        Assert.False(Player.Sees<SweepPanel>());
    }

    [Fact]
    public void TheClosedEnhanceDungeonCannotBeSwept()
    {
        Begin(start: DateTime.Parse("2025-06-02 03:00"));
        Stage.setBestScoreByCategory(EQUIPUP_STAGE_CATEGORY, 40);
        var stones = Held(ITEM_EQUIPUP_STONE);
        // With a record the panel still opens at this hour; the refusal comes only at its Sweep
        // button, before stones or keys change hands.
        Player.Tap(OpenSweep(EQUIPUP_STAGE_CATEGORY).Sweep);
        Player.AssertSees("EquipupNoEnter0");
        Assert.Equal((stones, 2), (Held(ITEM_EQUIPUP_STONE), Keys(EQUIPUP_STAGE_CATEGORY)));
    }

    [Fact]
    public void PromotionStagesAreSweptOneByOne()
    {
        // The record of this category is read as one bit for each stage. 0b10 sets bit 1 only, so
        // stage 1 can be swept while stage 2, which would need 0b100, is refused.
        BeginWith(PROMOTION_STAGE_CATEGORY, row => row.BestScore = 0b10);
        var prize = Stage.mItemStageInfo[1].RewardItem;
        var (prizes, keys) = (Held(prize), Keys(PROMOTION_STAGE_CATEGORY));

        Stage.onOpenSweepDungeon(PROMOTION_STAGE_CATEGORY, 2);
        Player.AssertSees("WarnningMsg_16");
        Stage.onOpenSweepDungeon(PROMOTION_STAGE_CATEGORY, 1);
        Player.Tap(Player.Find<SweepPanel>().Sweep);

        // The count is left as the panel offers it, which is 3, and each key brings one prize.
        Assert.Equal((prizes + 3, keys - 3), (Held(prize), Keys(PROMOTION_STAGE_CATEGORY)));
    }

    /// <summary>
    /// Works only where the game lets the sweep panel open, so the category needs a record first.
    /// </summary>
    private SweepPanel OpenSweep(int category)
    {
        Player.Tap(Player.OpenCountPanel(category).Sweep);
        return Player.Find<SweepPanel>();
    }
}
