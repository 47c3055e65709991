/*
 * Searches the battle screen for captions that are hidden by pictures or do not fit their
 * controls. The main test puts the screen into one state after another in each language, gathers
 * the faults of every state through Crowded, and fails once at the end with the whole list. A
 * second test looks more strictly at the two switch buttons.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BattleCaptionTests
{
    /// <summary>Long enough for the stage's banner and the boss's warning to have passed.</summary>
    private const double BannerSeconds = 3;

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("th")]
    public void NoCaptionOfTheBattleScreenIsCoveredOrRunsPastOrIntoItsControlWhateverTheSwitchesTheEventHourOrTheStage(string language)
    {
        using var player = Player.Grown(new PlayerSetup { Language = language });
        // The list is filled at once, which matters because Crowded is lazy: enumerated later, it
        // would look at a screen that has already changed.
        var covered = new List<string>(Crowded(player));

        player.Tap(Stage.Hud.AutoButton);
        player.Tap(Stage.Hud.SpeedButton);
        Account.enableAdsPassive(ADS_PASSIVE_STONE);
        Stage.updateGamePlusPassive(2);
        QuestManager.instance.showCoinAdsTimer();
        player.Wait(1);
        // Proves that the optional controls are really on screen, since hidden ones could not
        // crowd anything and the next pass would check too little.
        Assert.All((Widget[])[Stage.Hud.HotTimeButton, Screen.BuffBadges[ADS_PASSIVE_STONE], Screen.CoinOfferButton],
            shown => Assert.True(shown.IsActiveInTree, $"{shown}"));
        covered.AddRange(Crowded(player));

        foreach (var category in (int[])[GOLD_STAGE_CATEGORY, BOSS_STAGE_CATEGORY])
        {
            player.EnterStage(category, 20);
            player.Wait(BannerSeconds);
            covered.AddRange(Crowded(player));
        }

        // The same fault can turn up in several passes, so repeats are dropped from the message.
        Assert.True(covered.Count == 0, string.Join('\n', covered.Distinct()));
    }

    [Fact]
    public void TheSpeedAndAutoCaptionsKeepClearOfTheirEmblemsEvenAsTheyTurn()
    {
        using var player = Player.Grown();
        foreach (var button in (SwitchButton[])[Stage.Hud.SpeedButton, Stage.Hud.AutoButton])
        {
            // Pictures after the caption among the button's children are the ones drawn over it.
            // The count is checked first because Assert.All passes on an empty list.
            var emblems = button.Children.SkipWhile(child => child != button.Caption).Skip(1).OfType<Image>().ToList();
            Assert.Equal(2, emblems.Count);
            Assert.All(emblems, emblem => Assert.False(Placement.LaidOut(emblem).Overlaps(Placement.LaidOut(button.Caption)), $"{emblem}"));
        }
    }

    private static IEnumerable<string> Crowded(Player player) => CoveredCaptions(player).Concat(ControlCaptions.FaultsSeenBy(player));

    /// <summary>
    /// The captions of the main screen over whose text a picture is drawn later, the caption's own or a neighbour's. Places are
    /// taken as laid out (<see cref="Placement"/>), so that the answer does not hang on the moment.
    /// </summary>
    private static IEnumerable<string> CoveredCaptions(Player player)
    {
        // The search below relies on this list being in drawing order: only a picture with a
        // higher index can cover a caption.
        var drawn = player.FindAll<Widget>(widget => Placement.IsDrawn(widget) && Placement.HasAncestor<MainScreen>(widget));
        foreach (var (index, widget) in drawn.Index())
        {
            if (widget is not Label { Text.Length: > 0 } caption)
                continue;

            // Measures the text and not the label's whole box, so a picture may lie over the empty
            // part of a label.
            var text = Placement.TextOf(caption);
            foreach (var picture in drawn.Skip(index + 1).OfType<Image>())
            {
                if (picture.Sprite is not null && Placement.LaidOut(picture).Overlaps(text))
                    yield return $"{picture} lies over \"{caption.Text}\" in {caption}";
            }
        }
    }
}
