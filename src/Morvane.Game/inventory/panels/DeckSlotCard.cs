namespace Morvane.Game;

/// <summary>A slot of the deck being edited, with the box that says whether its hero casts by itself.</summary>
public sealed class DeckSlotCard : DeckCard
{
    private readonly Image mAutoArea = new Image("UI/Kit/Field").Sized(24).Dock(Align.BottomRight, 2, 2);
    private readonly Image mOnMark = Kit.Tick(18).Dock(Align.Centre);

    public DeckSlotCard() => Add(mAutoArea.With(mOnMark));

    public bool IsAuto
    {
        get => mOnMark.Active;
        set => mOnMark.Active = value;
    }

    public override void Show(HeroesData? hero)
    {
        base.Show(hero);
        mAutoArea.Active = hero is not null;
    }
}
