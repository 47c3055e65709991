/*
 * Drives the main screen's menu and checks which page is open, when a page is refused and where
 * controls may lie. Press taps a menu button by index and OpenPages reads back the result, so a
 * refusal shows as an unchanged list. Battle state is set directly through the stage and deck
 * managers before the tap under test.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class MainScreenTests : MainSceneTest
{
    /// <summary>
    /// These are positions in Screen.Menu.Buttons, so reordering the menu means changing them too.
    /// </summary>
    private const int Decks = 1;
    private const int Dungeons = 3;
    private const int Shop = 4;

    private static int[] OpenPages => [.. Enumerable.Range(0, Screen.Menu.Buttons.Count).Where(Screen.Menu.IsOpen)];

    [Fact]
    public void OnePageIsOpenAtATimeAndItsButtonClosesItAgain()
    {
        Begin();
        foreach (var (page, button) in Screen.Menu.Buttons.Index())
        {
            Player.Tap(button);
            Assert.Equal([page], OpenPages);
            Assert.Same(button, Screen.Menu.Buttons.Single(each => each.IsChosen));
        }

        // The loop ended on the last button, which is the shop's, so this press is the second on
        // an open page and closes it.
        Press(Shop);
        Assert.Empty(OpenPages);
    }

    [Theory]
    [InlineData(Decks, "WarnningMsg_63")]
    [InlineData(Dungeons, "InBattleOther")]
    public void DecksAndDungeonsAreOnlyForBasicStages(int page, string refusal)
    {
        Begin();
        // An open shop makes the refusal visible: it must stay open when the other page is denied.
        Press(Shop);
        Stage.RequestStage(GOLD_STAGE_CATEGORY, 0);

        Press(page);

        Player.AssertSees(refusal);
        Assert.Equal([Shop], OpenPages);
    }

    [Fact]
    public void LeavingAChangedDeckAsksOnceAndTheNoticeIsThenGone()
    {
        Begin();
        // Opening and closing an unchanged deck comes first, to show that the notice depends on
        // the flag set below.
        Press(Decks);
        Press(Decks);
        Assert.False(Player.Sees<DeckChangedNotice>());

        Press(Decks);
        DeckManager.instance.mIsUpdateedDeck = true;
        Press(Shop);
        var notice = Assert.Single(Player.FindAll<DeckChangedNotice>());
        Player.Tap(notice.Later);

        Assert.False(notice.IsAlive);
    }

    [Fact]
    public void TheExitButtonLeavesABossForTheBasicStage()
    {
        // Begin would stop the battle, which this test needs running, so it owns a player of its
        // own and disposes of it here.
        using var player = Player.Grown();
        var battle = MainSpawnManager.instance;
        Assert.False(battle.Hud.Plate.ExitButton.Active);
        battle.onClickBossStage();
        player.Wait(5);

        player.Tap(Texts.Get("Out"));
        player.Wait(3);

        Assert.Equal((BASIC_STAGE_CATEGORY, GrownAccount.Stage), (battle.mStageCategory, battle.mStageNo));
    }

    [Theory]
    [InlineData(1, 153)]
    [InlineData(3, 232)]
    public void NoControlLiesOnTheEnemiesRoad(int rows, float barHeight)
    {
        const float RoadTop = 200, RoadBottom = 680, RoadMargin = 34;
        Begin(saved => saved.SetPlayerInt(PLAYER_PASSIVE_GOLD, 600));
        // Both buttons are forced on because a hidden one could overlap the road unnoticed.
        Screen.OfflineButton.Active = Screen.CoinOfferButton.Active = true;
        Account.moveBattleHeroListPanel(rows);
        Player.Wait(1);

        Assert.Equal(barHeight, Screen.BattleHeroBar.Height);
        // An image is on the road when all four edges reach into the rectangle from 200 to 680
        // down and 34 in from either side; merely touching its border is allowed.
        Assert.DoesNotContain(Player.FindAll<Image>(image => image.IsWithin(Screen) && !image.IsWithin(Screen.FieldOverlay)), image =>
            image.CanvasBounds is { Bottom: > RoadTop, Y: < RoadBottom, Right: > RoadMargin, X: < Runtime.CanvasWidth - RoadMargin });
    }

    private void Press(int page) => Player.Tap(Screen.Menu.Buttons[page]);
}
