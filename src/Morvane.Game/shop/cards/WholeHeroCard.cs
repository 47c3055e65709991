namespace Morvane.Game;

/// <summary>A hero in person: one who joins the player or, if already there, comes as a pile of cards.</summary>
public sealed class WholeHeroCard : HeroSummonCard
{
    public WholeHeroCard(int heroNo, int promotion, int cards)
        : base(heroNo, cards, cards > 0 ? Splendour.Fine : Splendour.Legendary)
    {
        Face.With(
            new ColorBox(GameValues.HERO_ATTR_COLOR[DBManager.instance.HeroInfoList[heroNo].Attr], radius: 10).Fill(1),
            new Image($"UI/Hero/HeroBack_{promotion}").Fill(),
            new Image($"UI/Hero/CardFrame_{promotion}").Fill(),
            Kit.Icon(HeroSprites.Picture(heroNo, promotion), 104).Dock(Align.Top, 0, 2));

        var strip = Face.Add(Strip());
        if (cards > 0)
            strip.With(new HeroPortrait(36).Show(heroNo, promotion).At(-4, -7), Kit.Text($"+{cards}", Theme.TitleSize).Fill(34, -2, 2, -2));
        else
            strip.With(Kit.Text(Texts.Get($"HeroName_{heroNo}"), Theme.HeadingSize, color: Theme.Gold).Fill(4, -2, 4, -2));
    }
}
