namespace Morvane.Game;

/// <summary>A hero that can be put into the deck.</summary>
public sealed class OwnedHeroCard : DeckCard
{
    private readonly Image mClass = Kit.Icon("", 22).At(3, 3);
    private readonly Label mLevel = Kit.Text(size: Theme.SmallSize, align: Align.Bottom).Fill(2);

    public OwnedHeroCard() => AddAll(mClass, mLevel, InDeckMark, Highlight);

    public Image InDeckMark { get; } = Kit.Icon("UI/Icon/Received", 26).Dock(Align.TopRight, 2, -2).Hidden();

    /// <summary>Shown while the player is choosing this hero's slot.</summary>
    public Image Highlight { get; } =
        Kit.Selection().Fill(-4).Carrying(new Pulse()).With(new ColorBox(Theme.Gold.Faded(0.25f), 10).Fill(3));

    public override void Show(HeroesData? hero)
    {
        base.Show(hero);
        if (hero is null)
            return;

        mClass.SetSprite(HeroSprites.ClassBadge(hero.HeroNo));
        mLevel.Text = $"Lv.{hero.HeroLevel + 1}";
    }
}
