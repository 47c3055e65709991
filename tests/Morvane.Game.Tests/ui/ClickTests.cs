/*
 * Each case names a control in words, and Reach turns that name into a widget by bringing the game
 * into the state described. AssertClicks then empties the list of sounds, taps the widget once and
 * counts the click clips. A new case needs both its InlineData line and a matching branch in
 * Reach.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>A press clicks once, but where the game refuses it, or where it is quiet on purpose, it makes no click.</summary>
public sealed class ClickTests : MainSceneTest
{
    /// <summary>
    /// Only this clip is counted, so other sounds that a tap sets off do not disturb the result.
    /// </summary>
    private const string Click = "Effect/2";

    [Theory]
    [InlineData("the deck button outside a basic stage", 0)]
    [InlineData("the dungeon button outside a basic stage", 0)]
    [InlineData("the deck button", 1)]
    [InlineData("the dungeon button", 1)]
    [InlineData("the quest tab that is shown", 0)]
    [InlineData("another quest tab", 1)]
    [InlineData("the start of a dungeon with no entry left", 0)]
    [InlineData("the start of a dungeon", 1)]
    [InlineData("the options button while the options are open", 0)]
    [InlineData("the options button", 1)]
    public void APressClicksOnceUnlessTheGameRefusesIt(string control, int clicks) => AssertClicks(clicks, control);

    [Theory]
    [InlineData("the community link")]
    [InlineData("a step of the property raise")]
    [InlineData("a property reset")]
    [InlineData("the close button of the weekly rewards")]
    [InlineData("the close button of the dungeon key notes")]
    public void SomeControlsMakeNoSoundAtAll(string control) => AssertClicks(0, control);

    private void AssertClicks(int clicks, string control)
    {
        Begin();
        var widget = Reach(control);
        // Reach may tap its way to the control and make clicks of its own, so the list is emptied
        // after it and just before the tap under test.
        Player.Sounds.Clear();

        Player.Tap(widget);

        Assert.Equal(clicks, Player.Sounds.Count(clip => clip == Click));
    }

    private Widget Reach(string control)
    {
        switch (control)
        {
            case "the deck button outside a basic stage" or "the dungeon button outside a basic stage":
                // Asking for a gold stage takes the game out of the basic stage, which is what
                // makes both menu buttons refuse.
                Stage.RequestStage(GOLD_STAGE_CATEGORY, 0);
                return Screen.Menu.ButtonOf(control.Contains("deck") ? Screen.Decks : Screen.Dungeons);
            case "the deck button":
                return Screen.Menu.ButtonOf(Screen.Decks);
            case "the dungeon button":
                return Screen.Menu.ButtonOf(Screen.Dungeons);
            case "the quest tab that is shown" or "another quest tab":
                Player.OpenQuests(QUEST_DAILY);
                // The quests were opened on the daily tab, so that one is the tab already shown
                // and the repeat tab is the other.
                return MainScene.instance.Quests.Tabs[control == "another quest tab" ? QUEST_REPEAT : QUEST_DAILY];
            case "the start of a dungeon with no entry left" or "the start of a dungeon":
                // The entries are set before the panel opens: none left makes Start refuse, one
                // lets it go on.
                MainGameManager.instance.setPlayerDataInteger(PLAYER_GOLD_DUNGEON_COUNT, control.Contains("no entry") ? 0 : 1);
                return Player.OpenCountPanel(GOLD_STAGE_CATEGORY).Start;
            case "the options button while the options are open" or "the options button":
                var hero = Player.OpenHero(GrownAccount.Team[0]);
                // This first tap opens the options, so the tap under test meets them already open.
                if (control.Contains("while"))
                    Player.Tap(hero.Options);
                return hero.Options;
            case "the community link":
                return Player.OpenSettings().Community;
            case "a step of the property raise":
                Player.OpenHeroTab(HeroSteps.PropertiesTab);
                return Player.Find<PropertyPage>().Steps.Buttons[1];
            case "a property reset":
                Player.OpenHeroTab(HeroSteps.PropertiesTab);
                // The reset button only opens a panel of choices; the control under test is the
                // one in it that takes coins.
                Player.Tap(Player.Find<PropertyPage>().Reset);
                return Player.Find<ResetPropertyPanel>().ForCoins;
            case "the close button of the weekly rewards":
                Player.Tap(Player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY).WeeklyRewards);
                return Player.Find<RankRewardPanel>().Close;
            case "the close button of the dungeon key notes":
                Player.Tap(Player.OpenPage(Screen.Dungeons).KeyInfo);
                return Player.Find<DungeonKeyInfoPanel>().Close;
            default:
                // A misspelt name fails here, where otherwise a case that expects no click might
                // pass without testing anything.
                throw new ArgumentException($"No control is called {control}.", nameof(control));
        }
    }
}
