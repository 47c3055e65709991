/*
 * Covers the battle decks: how saved rows are repaired, how the deck page edits them, and when the
 * heroes on the field follow. A deck is stored as three comma-separated rows for heroes, tiles and
 * auto flags, in which a slot has the same position throughout and -1 marks an empty hero or tile.
 * Edits reach the save at once, while the field keeps its old line-up until the change is applied;
 * isUpdatedDeck reports that gap. Tests lay their decks into the save before the start and compare
 * the stored text with the placed heroes afterwards.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class DeckTests : MainSceneTest
{
    private static DeckManager Decks => DeckManager.instance;
    private static DeckPanel Page => Screen.Decks;

    /// <summary>
    /// Asks the shared Player, so tests that start their own player query that one directly.
    /// </summary>
    private IEnumerable<(int Hero, int Tile)> OnField => Player.FindAll<PlacedHero>().Select(hero => (hero.HeroNo, hero.Tile));

    /// <summary>
    /// Rows of equal length stay as they are, even with two entries. The lone tile 7 is padded with
    /// -1 to four entries, and rows of six are cut to four.
    /// </summary>
    [Theory]
    [InlineData("3,5", "0,1", "1,0", "3,5 0,1 1,0")]
    [InlineData("3,5,-1,-1", "7", "0,1,1,1", "3,5,-1,-1 7,-1,-1,-1 0,1,1,1")]
    [InlineData("1,2,3,4,5,6", "1,2,3,4,5,6", "1,1,1,0,0,0", "1,2,3,4 1,2,3,4 1,1,1,0")]
    public void OnlyUnevenOrOverlongRowsAreRepairedAndEveryHeroFindsATile(string heroes, string tiles, string autos, string stored)
    {
        Begin(AtLevel(0) + Deck(0, heroes, tiles, autos));

        Assert.Equal(stored, Stored(0));
        // The list in memory has its full number of slots even where the stored row has two.
        Assert.Equal(HERO_MIN_COUNT, Decks.mHeroDeckList.Count);
        // Hero 5 of the second case has no stored tile and must still get a free one inside the
        // grid.
        Assert.Distinct(OnField.Select(placed => placed.Tile));
        Assert.All(OnField, placed => Assert.InRange(placed.Tile, 0, DeckSlots.TileCount - 1));
        // A repair at the start must not pass for an edit that waits to be applied.
        Assert.False(Decks.isUpdatedDeck());
    }

    /// <summary>
    /// The saved level is one below the level on the label: 23 still shows Lv.25 as locked, and 24
    /// opens that slot. The bar grows from 153 to 232 when a sixth slot is open.
    /// </summary>
    [Theory]
    [InlineData(23, 4, "Lv.25", 153)]
    [InlineData(24, 5, "Lv.50", 153)]
    [InlineData(60, 6, "Lv.75", 232)]
    [InlineData(199, 10, null, 232)]
    public void TheBarShowsTheOpenSlotsAndTheNextLockedOne(int level, int slots, string? locked, float height)
    {
        Begin(AtLevel(level));

        var cards = Player.FindAll<BattleHeroCard>();
        Assert.Equal((slots, height), (cards.Count(card => card.Interactable), Screen.BattleHeroBar.Height));
        // Skips the open cards and reads the last label behind them; null means that no locked
        // card is left.
        Assert.Equal(locked, cards.Skip(slots).SelectMany(card => card.Descendants()).OfType<Label>().LastOrDefault()?.Text);
    }

    [Fact]
    public void ACardCastsItsSkillAndCountsDownEvenAfterItsHeroLeftTheDeck()
    {
        using var player = Player.Grown();
        var card = player.FindAll<BattleHeroCard>()[0];
        var seconds = card.Children.OfType<Label>().Single();
        // Waits for the skill to be ready, since a countdown already running would satisfy the
        // last check without a cast.
        player.WaitUntil(() => seconds.Text == "" && Heroes.getRemainSkillFill(0) <= 0);

        // Empties the slot in memory alone, so the card on the bar still stands for the hero that
        // left.
        Decks.mHeroDeckList[0] = DeckSlots.None;
        player.Tap(card);

        player.WaitUntil(() => seconds.Text != "", seconds: 20);
    }

    [Fact]
    public void EditsAreWrittenAtOnceAndTheFieldFollowsWhenAsked()
    {
        using var player = Player.Grown(AtLevel(0) + Deck(0, "5,9,-1,-1", "0,6,-1,-1", "1,1,1,1"));
        player.TapMenu(Page);

        // Tapping an empty tile with no hero picked up must change nothing.
        player.Tap(Page.Tiles[12]);
        Assert.False(Decks.isUpdatedDeck());
        // Tile 6 picks up hero 9 and tile 0 swaps it with hero 5; then tile 6 picks up hero 5 and
        // tile 12 receives it. Hero 9 ends on 0 and hero 5 on 12.
        foreach (var tile in (int[])[6, 0, 6, 12])
            player.Tap(Page.Tiles[tile]);
        // A tap on a filled slot turns its auto flag from 1 to 0, while the empty fourth slot
        // keeps its 1.
        player.Tap(player.FindAll<DeckSlotCard>()[1]);
        player.Tap(player.FindAll<DeckSlotCard>()[3]);
        // The new hero lands on tile 1, the lowest one free, because hero 9 now holds tile 0.
        Put(player, heroNo: 2, slot: 2);

        Assert.Equal("5,9,2,-1 12,0,1,-1 1,0,1,1", Stored(player, 0));
        Assert.Equal([(5, 0), (9, 6)], player.FindAll<PlacedHero>().Select(hero => (hero.HeroNo, hero.Tile)));

        player.TapMenu(Page);
        player.Tap(player.Find<DeckChangedNotice>().ApplyNow);
        player.WaitUntil(() => !Decks.isUpdatedDeck(), seconds: 5);
        Assert.Equal([(5, 12), (9, 0), (2, 1)], player.FindAll<PlacedHero>().Select(hero => (hero.HeroNo, hero.Tile)));
    }

    [Fact]
    public void AHeroMovedOntoAnotherLeavesNoTileBehind()
    {
        Begin(AtLevel(0) + Deck(0, "5,9,-1,-1", "0,6,-1,-1", "0,0,1,1"));
        Player.TapMenu(Page);

        // Hero 9 leaves slot 1 and tile 6, and takes over slot 0 with tile 0 from hero 5. The auto
        // flag of slot 0 turns to 1, and that of the emptied slot stays 0.
        Put(Player, heroNo: 9, slot: 0);

        Assert.Equal("9,-1,-1,-1 0,-1,-1,-1 1,0,1,1", Stored(0));
        Assert.Equal([9], Player.FindAll<OwnedHeroCard>(card => card.InDeckMark.Active).Select(card => card.HeroNo));
        Assert.Equal([9], Page.Tiles.Select(tile => tile.HeroNo).Where(heroNo => heroNo >= 0));
    }

    [Fact]
    public void TheSlotPickerServesOneHeroOfOneDeck()
    {
        Begin();
        var (first, second) = (Stored(0), Stored(1));
        Player.TapMenu(Page);

        Player.Tap(HeroCard(Player, 1));
        Player.Tap(HeroCard(Player, 2));
        // Choosing a second hero must refill the picker, not add another run of slots to it.
        Assert.Equal(Decks.mHeroDeckList.Count, Page.SlotPicker.Slots.Children.Count);
        Assert.Equal([2], Player.FindAll<OwnedHeroCard>(card => card.Highlight.Active).Select(card => card.HeroNo));

        Player.Tap(Page.DeckButtons[1]);
        Assert.False(Page.SlotPicker.Active);
        Assert.Equal((first, second), (Stored(0), Stored(1)));
    }

    [Fact]
    public void TheChosenDeckAndItsNameOutliveARestart()
    {
        Begin();
        Player.TapMenu(Page);
        Assert.False(Decks.isUpdatedDeck());
        Player.Tap(Page.DeckButtons[2]);
        Assert.True(Decks.isUpdatedDeck());

        Player.Tap(Page.Rename);
        var dialog = Player.Find<NameDialog>();
        Player.Type(dialog.Input, "");
        Player.Tap(dialog.Confirm);
        Player.AssertSees("WarnningMsg_81");
        Player.Type(dialog.Input, "Boss Hunters");
        Player.Tap(dialog.Confirm);
        ComeBack();

        Assert.Equal("Boss Hun", Page.DeckButtons[2].Text);
        // The third deck of the grown save holds the team's numbers raised by 2, so the heroes on
        // the field tell which deck was loaded.
        Assert.Equal(GrownAccount.Team.Select(heroNo => heroNo + 2), OnField.Select(placed => placed.Hero));
    }

    [Fact]
    public void OpeningThePageWritesNoSettingsUntilAnotherDeckIsChosen()
    {
        // A settings write waits for the disk: the start stores the current deck, under the loading cover.
        Begin();
        var file = Path.Combine(Player.Device.PersistentFolder, Preferences.FileName);
        var stored = File.ReadAllText(file);

        Player.TapMenu(Page);
        Assert.Equal(stored, File.ReadAllText(file));
        Player.Tap(Page.DeckButtons[2]);
        Assert.NotEqual(stored, File.ReadAllText(file));
    }

    [Fact]
    public void ADungeonsDeckIsLoadedWithoutBecomingCurrent()
    {
        Begin(Deck(7, "4", "24", "1"));

        Decks.loadBattleHeroesList(7);

        Assert.Equal([(4, 24)], OnField);
        // The place lookup follows the loaded deck, so hero 0 has none, although the current deck
        // number is still 0.
        Assert.Equal((0, 24, -1), (Decks.mCurrentDeckNo, Decks.getHeroPlaceByHeroNo(4), Decks.getHeroPlaceByHeroNo(0)));
    }

    [Fact]
    public void EachHelpTabPaysOnceAndTheWindowRemembersItsPlace()
    {
        Begin();
        Player.TapMenu(Page);
        var help = OpenHelp();
        foreach (var tab in help.Tabs)
        {
            // The dot has to stay lit until the last tab has been claimed.
            Assert.True(Page.InformationDot.Active);
            Player.Tap(tab);
            AssertGains(0, DeckManager.InfoTabCrystals, () => Player.Tap(help.Claim));
        }

        Assert.False(Page.InformationDot.Active);
        foreach (var button in (Widget[])[help.Tabs[2], help.Range.HeroTypes[1], help.Range.Previous, help.Range.Promotions[3]])
            Player.Tap(button);
        Assert.Same(Sprites.Find("UI/Attribute/Range132"), help.Range.Sprite);

        Player.Tap(help.Close);
        help = OpenHelp();
        // The tab is still the same after reopening, but the picture goes from Range132 to
        // Range130, so not all choices in the window are kept.
        Assert.Same(Sprites.Find("UI/Attribute/Range130"), help.Range.Sprite);
        Assert.True(help.Range.Active && !help.Claim.Active);

        GameInformationPanel OpenHelp()
        {
            Player.Tap(Page.Information);
            return Player.Find<GameInformationPanel>();
        }
    }

    private static Action<DataService> AtLevel(int level) => saved => saved.SetPlayerInt(PLAYER_LEVEL, level);

    /// <summary>
    /// Replaces the saved row before the start. Uneven rows are allowed, as the repair test needs
    /// them.
    /// </summary>
    private static Action<DataService> Deck(int no, string heroes, string tiles, string autos) =>
        saved => saved.Update(new DeckData { DeckNo = no, HeroDeckList = heroes, HeroPlacePos = tiles, HeroAuto = autos, DeckName = "A" });

    /// <summary>
    /// Reads the save and not the manager, and gives an empty text when the deck has no row.
    /// </summary>
    private static string Stored(Player player, int no) =>
        player.Saved.Find<DeckData>(no) is { } deck ? $"{deck.HeroDeckList} {deck.HeroPlacePos} {deck.HeroAuto}" : "";

    private static OwnedHeroCard HeroCard(Player player, int heroNo) => player.Find<OwnedHeroCard>(card => card.HeroNo == heroNo);

    /// <summary>
    /// The hero's card has to be tapped first, because that opens the picker whose children stand
    /// in slot order.
    /// </summary>
    private static void Put(Player player, int heroNo, int slot)
    {
        player.Tap(HeroCard(player, heroNo));
        player.Tap((Widget)Page.SlotPicker.Slots.Children[slot]);
    }

    private string Stored(int no) => Stored(Player, no);
}
