namespace Morvane.Game;

/// <summary>Card levels come in rounds of six: five that light a star, and one that is left by a promotion.</summary>
public static class CardLevels
{
    public const int StarCount = 5;

    public static int Stars(int cardLevel) => cardLevel % (StarCount + 1);

    public static bool IsPromotionStep(int cardLevel) => Stars(cardLevel) == StarCount;

    /// <summary>The cards that leaving a card level costs.</summary>
    public static int CardsToLeave(int cardLevel) => GameValues.HERO_PROM_POINT_LIST[cardLevel];

    public static bool HasCardsForNext(HeroesData hero) => hero.ExPoint >= CardsToLeave(hero.ExLevel);

    /// <summary>Spends the cards of the hero's card level and moves it on to the next.</summary>
    public static void Advance(HeroesData hero)
    {
        hero.ExPoint -= CardsToLeave(hero.ExLevel);
        hero.ExLevel++;
    }
}
