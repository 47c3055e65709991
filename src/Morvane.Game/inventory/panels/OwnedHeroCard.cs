namespace Morvane.Game;

/// <summary>A hero that can be put into the deck, with its class and level beneath the face.</summary>
public sealed class OwnedHeroCard : DeckCard
{
    public const float CardWidth = 78;
    public const float CardHeight = CardWidth + FootHeight;

    private const float FootHeight = 22;

    private readonly Image mClass = Kit.Icon("", 18).Dock(Align.BottomLeft, 5, -5);
    private readonly Label mLevel = Kit.Text(size: Theme.SmallSize).Fill(23, CardWidth - 2, 4, 4);

    public OwnedHeroCard()
    {
        SetSprite("UI/Kit/Raised");
        Face.Fill(0, 0, 0, FootHeight + 2);
        AddAll(mClass, mLevel, InDeckMark, Highlight);
    }

    public Image InDeckMark { get; } = Kit.Icon("UI/Icon/Received", 24).Dock(Align.TopRight, 3, -3).Hidden();

    /// <summary>Shown while the player is choosing this hero's slot.</summary>
    public Image Highlight { get; } = Kit.Selection().Fill(-4).Carrying(new Pulse());

    public override void Show(HeroesData? hero)
    {
        base.Show(hero);
        if (hero is null)
            return;

        mClass.SetSprite(HeroSprites.ClassBadge(hero.HeroNo));
        mLevel.Text = HeroTexts.Level(hero.HeroLevel);
    }
}
