namespace Morvane.Game;

/// <summary>The bar of the cards that a hero holds toward its next card level.</summary>
public static class CardProgress
{
    public static void ShowCards(this Bar bar, HeroesData hero)
    {
        var needed = CardLevels.CardsToLeave(hero.ExLevel);
        bar.Filling.Sprite = Theme.BarSkin(CardLevels.HasCardsForNext(hero) ? Tone.Gold : Tone.Neutral);
        bar.Show((float)hero.ExPoint / needed, $"{hero.ExPoint}/{needed}");
    }
}
