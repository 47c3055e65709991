namespace Morvane.Game;

/// <summary>A few cards of one hero.</summary>
public sealed class HeroCardsCard : HeroSummonCard
{
    public HeroCardsCard(int heroNo, int promotion, int cards)
        : base(heroNo, cards, Splendour.Plain) => Face.With(
        new Image("UI/Treasure/TreasureBack_-1").Fill(),
        new HeroPortrait(76).Show(heroNo, promotion).Dock(Align.Top, 0, 12),
        Strip().With(Kit.Text($"+{cards}", Theme.TitleSize).Fill(4, -2, 4, -2)));
}
