/*
 * Plays the tutorial as a newcomer would, with at most one press per second of game time, until
 * GuideManager.instance is null; the other tests start at a chosen mission and check where the
 * guide's pointer leads. In the playing loop NextToPress looks for a window, a pointer or a text
 * to answer, and only when it finds nothing does NextDirected follow the highlighted words of the
 * text. Named turns such a word into a widget on the screen.
 */
using System.Text.RegularExpressions;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed partial class TutorialTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// In seconds of game time, summed over all restarts.
    /// </summary>
    private const double LongestTutorial = 15 * 60;

    private static int Mission => Account.getPlayerDataInteger(PLAYER_DOING_QUEST_NO);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void ANewPlayerWhoDoesAsToldFinishesInAQuarterOfAnHour(int seed, bool restartsAfterEachMission)
    {
        using var player = Player.New(new PlayerSetup { Seed = seed, Language = "en" });
        // Time.Now starts over with each restart, so played keeps the time of the runs before: 200
        // seconds, a restart and 50 more count as 250.
        var (played, restartedAt) = (0.0, 0);
        Queue<string> directions = [];
        while (GuideManager.instance is not null)
        {
            Assert.True(played + Time.Now < LongestTutorial, $"Stuck at mission {Mission}: {string.Join(" | ", player.VisibleTexts())}");
            // Once for each new mission number, and not after the last, when the guide is about to
            // end. Time and mission are noted before the restart, which sets the clock back.
            if (restartsAfterEachMission && Mission > restartedAt && Mission <= GuideScript.LastMission)
            {
                (played, restartedAt) = (played + Time.Now, Mission);
                player.Restart();
                // The welcome is read directly after the restart, before it is dismissed. In the
                // case without restarts the queue stays empty, so that player has only pointers,
                // windows and texts to go by.
                directions = new(GoldWord().Matches(player.Find<GuideTextBox>().Text).Select(word => word.Groups[1].Value));
            }

            if ((NextToPress(player) ?? NextDirected(player, directions)) is { } widget)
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

        // The grown account already meets the goal of mission 4, so the guide closes the list
        // again and points at the claim button.
        player.TapMenu(Screen.HeroList);

        Assert.False(Screen.HeroList.Active);
        Assert.Same(Screen.MissionBar.Claim, player.Find<GuidePointer>().Target);
    }

    [Fact]
    public void ALevelUpButtonThatTheGuidePutsAwayStopsWhenItIsLetGo()
    {
        // All heroes start at level 0, so that a highest level of 1 means exactly one level was
        // gained. The guide closes the list under the finger, and the two seconds afterwards would
        // reveal a button that went on repeating.
        using var player = AtMission(4, saved => saved.Rebuild<HeroesData>(hero =>
        {
            hero.HeroLevel = 0;
            return hero;
        }));
        player.OpenHero(0);

        player.Hold(Screen.HeroList.Detail.LevelUp, seconds: 0.2);
        player.Wait(2);

        Assert.Equal((false, 1), (Screen.HeroList.Active, Heroes.getMaxHeroLevel()));
    }

    [Fact]
    public void ThePointerLeadsThroughACollapsedMissionBar()
    {
        using var player = AtMission(4);

        player.Tap(Screen.MissionBar.Collapse);
        // Collapsing puts the claim button out of reach, so the pointer moves to the button that
        // brings it back, and returns once the bar is open.
        Assert.Same(Screen.MissionBar.Expand, player.Find<GuidePointer>().Target);

        player.Tap(Screen.MissionBar.Expand);
        Assert.Same(Screen.MissionBar.Claim, player.Find<GuidePointer>().Target);
    }

    [Fact]
    public void ThePointerWaitsForAGridThatIsStillEmpty()
    {
        using var player = AtMission(4);
        player.ClaimMission();

        player.TapMenu(Screen.HeroList);
        player.Tap(player.FindAll<HeroCard>()[0]);
        // The next target is the second hero on the deck screen, whose grid is not filled yet.
        // Until it is, there must be no pointer at all.
        Assert.False(player.Sees<GuidePointer>());

        player.TapMenu(Screen.Decks);
        Assert.Same(Screen.Decks.Heroes.Children[1], player.Find<GuidePointer>().Target);
    }

    [Fact]
    public void ThePointerOutlivesARebuildOfItsList()
    {
        using var player = AtMission(3, saved => saved.SetPlayerInt(PLAYER_SHOP_TREASURE, 1));
        // The grown account would reach this goal at once, and the pointer would go to the claim
        // button. An unreachable goal keeps it in the hero list.
        DBManager.instance.DoingQuestInfoList[4].QuestGoal = int.MaxValue;
        player.ClaimMission();
        player.TapMenu(Screen.HeroList);

        // Reloading the deck rebuilds the hero list, and the step gives the guide a chance to
        // notice. Same compares references, so a pointer still holding the replaced card would
        // fail.
        DeckManager.instance.loadBattleHeroesList(DeckManager.CurrentDeck);
        player.Step();

        Assert.Same(Screen.HeroList.Grid.Children[0], player.Find<GuidePointer>().Target);
    }

    /// <summary>
    /// The mission number is set after prepare, so prepare cannot override it. A null prepare is
    /// fine, because adding a delegate to null gives that delegate.
    /// </summary>
    private static Player AtMission(int mission, Action<DataService>? prepare = null) =>
        Player.Grown(prepare + (saved => saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, mission)));

    /// <summary>What is in the way comes first, then what the hand points at. A text is dismissed only after that.</summary>
    private static Widget? NextToPress(Player player)
    {
        // Pointers faded out to nothing are left out. The order of the three sources is the
        // priority, and the first widget that can really be tapped wins, so a covered one is
        // passed over.
        var pointedAt = player.FindAll<GuidePointer>(pointer => pointer.Opacity > 0).Select(pointer => pointer.Target);
        var texts = player.FindAll<GuideTextBox>().Select(box => box.Confirm);
        return DialogButtons(player).Concat(pointedAt).Concat(texts).OfType<Widget>().FirstOrDefault(player.CanReach);
    }

    /// <summary>After a restart: the gold words of the welcome in turn, and the last of them until the goal is reached.</summary>
    private static Widget? NextDirected(Player player, Queue<string> words)
    {
        // Nothing is directed once the claim button shows, since pressing on would only delay the
        // claim. A word is looked at first and removed only when its widget can be reached, so it
        // is tried again every second until then. Of two words the first is pressed once and the
        // second repeatedly.
        if (Screen.MissionBar.Claim.Active || words.Count == 0 || Named(words.Peek(), player) is not Widget named)
            return null;
        if (!player.CanReach(named))
            return null;
        if (words.Count > 1)
            words.Dequeue();
        return named;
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

    /// <summary>What a word of the directions names on the screen.</summary>
    private static Node? Named(string word, Player player) => word switch
    {
        "Wizard Summon" => Screen.Shop.Summons.HeroEntry.Buttons[0],
        "Treasure Summon" => Screen.Shop.Summons.EntryOf(SUMMON_TREASURE).Buttons[0],
        "first hero" => Screen.HeroList.Grid.Children[0],
        "new hero" => Screen.Decks.Heroes.Children.ElementAtOrDefault(1),
        "empty slot" => Screen.Decks.SlotPicker.Slots.Children.FirstOrDefault(slot => slot is DeckCard { HeroNo: DeckSlots.None }),
        _ => player.FindAll<Button>(button => CaptionsOf(button).Contains(word)).FirstOrDefault(player.CanReach),
    };

    /// <summary>
    /// Colour tags are stripped, so a caption that is partly coloured still equals the plain word
    /// from the directions.
    /// </summary>
    private static IEnumerable<string> CaptionsOf(Button button) =>
        button.Descendants().OfType<Label>().Select(label => ColorTag().Replace(label.Text, ""));

    /// <summary>
    /// The shortest match is taken, so two highlighted words in one text give two matches and not
    /// one long one.
    /// </summary>
    [GeneratedRegex("<color=#ffd95e>(.*?)</color>")]
    private static partial Regex GoldWord();

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag();
}
