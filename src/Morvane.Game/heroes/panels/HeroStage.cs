/*
 * Fills the top of the detail panel in two steps. ShowHero sets what follows from number,
 * attribute and promotion, and ShowGrowth sets level, stars, cards and the grade button. A change
 * of hero or a promotion needs both, while a gained level needs only ShowGrowth. Attack is merely
 * placed here, and its value comes from the caller.
 */
namespace Morvane.Game;

/// <summary>The top of the detail panel: the hero in its light, with its level, attack and cards.</summary>
public sealed class HeroStage : Image
{
    /// <summary>
    /// The right-hand column runs from 258 to 458. Its parts are all placed from these two
    /// constants, with the attack pill inset by 20 on either side.
    /// </summary>
    private const float InfoLeft = 258;
    private const float InfoWidth = 200;

    private readonly Image mHalo = Kit.Halo(260, Theme.Text).At(16, -30);
    private readonly Image mRays = Kit.Rays(300, Theme.Text).At(-4, -50);
    private readonly Image mAttribute = Kit.Icon("", 32).At(10, 10);
    private readonly Image mClass = Kit.Icon("", 32).At(10, 44);
    private readonly Label mLevel = Kit.Text("", 26).At(InfoLeft, 8, InfoWidth, 34);
    private readonly CardStars mStars = new(28);
    private readonly Bar mCards = new Bar(Tone.Neutral, InfoWidth, 22).At(InfoLeft, 116);
    private readonly Image mReadyDot = Kit.RedDot();

    /// <summary>
    /// The halo and rays reach above the plate, so they sit in a clipping child that cuts them off
    /// inside its rim. Picture is outside that child and is not cut by it.
    /// </summary>
    public HeroStage()
        : base("UI/Kit/Plate") => this.With(
        new Widget { ClipsChildren = true }.Fill(5).With(mHalo, mRays),
        Picture,
        mAttribute,
        mClass,
        mLevel,
        Kit.Pill().At(InfoLeft + 20, 46, InfoWidth - 40, 30).With(Attack.Dock(Align.Centre)),
        new Widget().At(InfoLeft, 82, InfoWidth, 30).With(mStars.Dock(Align.Centre)),
        mCards,
        GradeUp.At(InfoLeft, 146).With(mReadyDot),
        Previous.Dock(Align.Left, 8, 10),
        Next.Dock(Align.Right, -8, 10));

    public Image Picture { get; } = Kit.Icon("", 192).At(53, 4);
    public Amount Attack { get; } = new("UI/Property/HeroStats_0", size: 16);
    public TextButton GradeUp { get; } = Kit.Button(Tone.Muted, width: InfoWidth, height: 46);
    public Button Previous { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowLeft");
    public Button Next { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowRight");

    public void ShowHero(HeroesData hero, HeroInfo info)
    {
        var light = Theme.OfAttribute(info.Attr);
        mHalo.Tint = light.Faded(0.7f);
        // The rays grow stronger with promotion: 0.15 at promotion 0 and 0.35 at promotion 2.
        mRays.Tint = light.Faded(0.15f + 0.1f * hero.Promotion);
        Picture.SetSprite(HeroSprites.Picture(hero.HeroNo, hero.Promotion));
        mAttribute.SetSprite(Icons.Attribute(info.Attr));
        mClass.SetSprite(HeroSprites.ClassBadge(hero.HeroNo));
    }

    public void ShowGrowth(HeroesData hero)
    {
        mLevel.Text = HeroTexts.Level(hero.HeroLevel);
        mStars.Show(hero.ExLevel);
        mCards.ShowCards(hero);

        var hasCards = CardLevels.HasCardsForNext(hero);
        var promotes = CardLevels.IsPromotionStep(hero.ExLevel);
        GradeUp.Text = Texts.Get(promotes ? "Quest2_5" : "Quest2_1");
        // Missing cards outrank the kind of step: the button is muted without them, and only then
        // does a promotion differ from an ordinary step.
        GradeUp.Tone = !hasCards ? Tone.Muted : promotes ? Tone.Gold : Tone.Promote;
        // A promotion also takes an item, which is not looked at here, so the dot is kept for
        // ordinary steps whose cards are in hand.
        mReadyDot.Active = hasCards && !promotes;
    }
}
