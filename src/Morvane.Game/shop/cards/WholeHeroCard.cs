namespace Morvane.Game;

/// <summary>A hero in person: one who joins the player or, if already there, comes as a pile of cards.</summary>
public sealed class WholeHeroCard : HeroSummonCard
{
    public WholeHeroCard(int heroNo, int promotion, int cards)
        : base(heroNo, cards, cards > 0 ? Splendour.Fine : Splendour.Legendary)
    {
        var count = Kit.Text($"+{cards}", Theme.TitleSize).Fill(34, -2, 2, -2);
        var badge = OnStrip(Kit.Pill()).With(HeadAndCount(promotion, new Rect(-4, -7, 36, 36), count));
        var name = Kit.Text(Texts.HeroName(heroNo), Theme.HeadingSize, color: Theme.Gold).Fill(4, -2, 4, -2);
        var namePlate = OnStrip(Kit.Pill()).With(name);
        badge.Active = cards > 0;
        namePlate.Active = !badge.Active;

        Face.With(
            Ground(radius: 10).Fill(1).With(new Image(HeroSprites.Back(promotion)).Fill(-1)),
            Kit.Icon(HeroSprites.Picture(heroNo, promotion), 104).Dock(Align.Top, 0, 2),
            badge,
            namePlate);
    }
}
