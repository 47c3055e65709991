using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Keeps the team in the first deck, and on the tiles that see most of the road.</summary>
internal sealed class Deploying(Hands hands)
{
    /// <summary>The corners, which archers need most for their short range, and then the tiles beside them.</summary>
    private static readonly int[] BestTiles = [0, 4, 24, 20, 1, 9, 23, 15, 3, 19, 21, 5];

    private static DeckManager Deck => DeckManager.instance;

    /// <returns>Whether the deck was changed.</returns>
    public bool FieldTeam()
    {
        var team = Team.OrderBy(hero => InfoOf(hero).Type != HERO_MODE_ARCHER).ThenBy(hero => hero.HeroNo)
            .Select(hero => hero.HeroNo).ToList();
        if (team.TrueForAll(Deck.mHeroDeckList.Contains))
            return false;

        var page = hands.Open(Screen.Decks);
        foreach (var newcomer in team.Except(Deck.mHeroDeckList).ToList())
        {
            hands.Tap(hands.Player.Find<OwnedHeroCard>(card => card.HeroNo == newcomer));
            hands.Tap((Widget)page.SlotPicker.Slots.Children[Deck.mHeroDeckList.FindIndex(heroNo => !team.Contains(heroNo))]);
        }

        foreach (var (heroNo, tile) in team.Zip(BestTiles).Where(place => Deck.getHeroPlaceByHeroNo(place.First) != place.Second))
        {
            hands.Tap(page.Tiles[Deck.getHeroPlaceByHeroNo(heroNo)]);
            hands.Tap(page.Tiles[tile]);
        }

        LeavePage();
        return true;
    }

    /// <summary>Changes the deck for a mission's sake: with nobody to bring in, by leafing to another deck and back.</summary>
    public void ChangeDeck()
    {
        if (FieldTeam())
            return;

        var page = hands.Open(Screen.Decks);
        hands.Tap(page.DeckButtons[1]);
        hands.Tap(page.DeckButtons[0]);
        LeavePage();
    }

    // Nothing is asked when a new run of the stage has already taken the deck up.
    private void LeavePage()
    {
        hands.GoToField();
        if (hands.Player.FindAll<DeckChangedNotice>() is [var notice])
            hands.Tap(notice.ApplyNow);
    }
}
