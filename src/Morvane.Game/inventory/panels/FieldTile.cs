namespace Morvane.Game;

/// <summary>A tile of the deck page's field: bare stone, or the hero who stands on it.</summary>
public sealed class FieldTile : DeckCard
{
    public FieldTile()
    {
        SetSprite("UI/Deck/Tile");
        Add(PickedMark.With(new ColorBox(Theme.Gold.Faded(0.2f), Theme.CardRadius).Fill(3)));
    }

    public Image PickedMark { get; } = Kit.Selection().Fill(-6).Carrying(new Pulse());

    public override void Show(HeroesData? hero)
    {
        base.Show(hero);
        Face.Active = hero is not null;
    }
}
