namespace Morvane.Game;

/// <summary>Something to tap that wears the face of a hero, or of an empty slot.</summary>
public class DeckCard : Button
{
    public DeckCard() => Add(Face);

    /// <summary>The hero shown, or -1.</summary>
    public int HeroNo { get; private set; } = DeckSlots.None;

    protected HeroPortrait Face { get; } = new HeroPortrait().Fill();

    public virtual void Show(HeroesData? hero)
    {
        HeroNo = hero?.HeroNo ?? DeckSlots.None;
        if (hero is null)
            Face.ShowEmpty();
        else
            Face.Show(hero);
    }
}
