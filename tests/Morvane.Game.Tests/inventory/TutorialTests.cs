using Morvane.Engine;
using Morvane.Harness;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class TutorialTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double LongestTutorial = 15 * 60;

    private static MainScreen Screen => MainScene.instance.Screen;

    private static int Mission => MainGameManager.instance.getPlayerDataInteger(PLAYER_DOING_QUEST_NO);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void ANewPlayerWhoDoesAsToldFinishesInAQuarterOfAnHour(int seed, bool restartsAfterEachMission)
    {
        using var player = Player.New(new PlayerSetup { Seed = seed });
        var (played, restartedAt) = (0.0, 0);
        while (GuideManager.instance is not null)
        {
            Assert.True(played + Time.Now < LongestTutorial, $"Stuck at mission {Mission}: {string.Join(" | ", player.VisibleTexts())}");
            if (restartsAfterEachMission && Mission > restartedAt && Mission <= GuideScript.LastMission)
            {
                (played, restartedAt) = (played + Time.Now, Mission);
                player.Restart();
            }

            if (NextToPress(player, knowsTheWay: restartsAfterEachMission) is { } widget)
                player.TapAt(widget.CanvasBounds.Centre);
            player.Wait(1);
        }

        output.WriteLine($"{played + Time.Now:0} seconds of game time");
        Assert.Equal(GuideScript.LastMission + 1, Mission);
        Assert.Equal(2, player.FindAll<PlacedHero>().Count);
        Assert.False(player.Sees<GuidePointer>());
    }

    [Fact]
    public void AReachedGoalPullsThePlayerBackToTheBar()
    {
        using var player = AtMission(4);

        player.Tap(Screen.Menu.ButtonOf(Screen.HeroList));

        Assert.False(Screen.HeroList.Active);
        Assert.Same(Screen.MissionBar.Claim, player.Find<GuidePointer>().Target);
    }

    [Fact]
    public void ThePointerWaitsForAGridThatIsStillEmpty()
    {
        using var player = AtMission(4);
        TakeReward(player);

        player.Tap(Screen.Menu.ButtonOf(Screen.HeroList));
        player.Tap(player.FindAll<HeroCard>()[0]);
        Assert.False(player.Sees<GuidePointer>());

        player.Tap(Screen.Menu.ButtonOf(Screen.Decks));
        Assert.Same(Screen.Decks.Heroes.Children[1], player.Find<GuidePointer>().Target);
    }

    [Fact]
    public void ThePointerOutlivesARebuildOfItsList()
    {
        using var player = AtMission(3, saved => saved.SetPlayerInt(PLAYER_SHOP_TREASURE, 1));
        DBManager.instance.DoingQuestInfoList[4].QuestGoal = int.MaxValue;
        TakeReward(player);
        player.Tap(Screen.Menu.ButtonOf(Screen.HeroList));

        DeckManager.instance.loadBattleHeroesList(DeckManager.CurrentDeck);
        player.Step();

        Assert.Same(Screen.HeroList.Grid.Children[0], player.Find<GuidePointer>().Target);
    }

    private static Player AtMission(int mission, Action<DataService>? prepare = null) =>
        Player.Grown(prepare + (saved => saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, mission)));

    private static void TakeReward(Player player)
    {
        player.Tap(Screen.MissionBar.Claim);
        player.Tap(player.Find<ClearRewardPanel>().Close);
    }

    /// <summary>What is in the way comes first, then what the hand points at. A text is dismissed only after that.</summary>
    private static Widget? NextToPress(Player player, bool knowsTheWay)
    {
        var pointedAt = player.FindAll<GuidePointer>(pointer => pointer.Opacity > 0).Select(pointer => pointer.Target);
        var unaided = knowsTheWay && !Screen.MissionBar.Claim.Active ? WayThrough(player) : [];
        var texts = player.FindAll<GuideTextBox>().Select(box => box.Confirm);
        return DialogButtons(player).Concat(pointedAt).Concat(texts).Concat(unaided).OfType<Widget>().FirstOrDefault(player.CanReach);
    }

    /// <summary>The plain way out of each window that opens by itself, and the two buttons that only a text names.</summary>
    private static IEnumerable<Widget?> DialogButtons(Player player) => player.FindAll<Widget>().Select(Widget? (shown) => shown switch
    {
        DailyLoginPanel calendar => calendar.Receive.Interactable ? calendar.Receive : calendar.Close,
        LevelUpPanel levelUp => levelUp.Confirm,
        ClearRewardPanel reward => reward.Close,
        ShopResultPanel summon => summon.Close,
        DeckChangedNotice notice => notice.ApplyNow,
        AdsPassivePanel buffs => buffs.Rows[0].IsRunning ? buffs.Close : buffs.Rows[0].Start,
        BossStagePanel boss => boss.Challenge,
        _ => null,
    });

    /// <summary>A restart loses the pointer until the goal is reached, and leaves the mission's title to go by. Last step first.</summary>
    private static IEnumerable<Widget?> WayThrough(Player player) => Mission switch
    {
        1 => [Screen.Shop.Summons.HeroEntry.Buttons[0], Screen.Menu.ButtonOf(Screen.Shop)],
        3 => [Screen.Shop.Summons.EntryOf(SUMMON_TREASURE).Buttons[0], Screen.Menu.ButtonOf(Screen.Shop)],
        4 => [Screen.HeroList.Detail.LevelUp, player.FindAll<HeroCard>().FirstOrDefault(), Screen.Menu.ButtonOf(Screen.HeroList)],
        5 =>
        [
            Screen.Decks.SlotPicker.Slots.Children.ElementAtOrDefault(1) as Widget,
            DeckManager.instance.isUpdatedDeck() ? null : player.FindAll<OwnedHeroCard>().ElementAtOrDefault(1),
            Screen.Menu.ButtonOf(Screen.Decks),
        ],
        6 => [Screen.AutoSlot],
        7 => [Screen.BuffButton],
        9 => [Screen.HeroList.Detail.AutoEquip, player.FindAll<HeroCard>().FirstOrDefault(), Screen.Menu.ButtonOf(Screen.HeroList)],
        10 => [MainSpawnManager.instance.Hud.Plate.BossButton],
        _ => [],
    };
}
