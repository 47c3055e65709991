/*
 * Builds a hero's card as a stack of layers and leaves its changing parts to separate methods.
 * Show sets the identity: number, attribute colour, back, frame, badge and picture. Level, stars,
 * lock and cards each have their own method, so a caller has to call those too before the card is
 * complete.
 */
namespace Morvane.Game;

/// <summary>A hero in a list: figure, class, level, card level and cards.</summary>
public sealed class HeroCard : Button
{
    public const float CardWidth = 120;
    public const float CardHeight = 164;

    private readonly ColorBox mGround = new ColorBox(Theme.Well, Theme.CardRadius).Fill(1);
    private readonly Image mBack = new Image().Fill();
    private readonly Image mPicture = Kit.Icon("", 100).Dock(Align.Top, 0, 5);
    private readonly Image mFrame = new Image().Fill();
    private readonly Image mBadge = Kit.Icon("", 26).At(6, 7);
    private readonly Label mLevel = Kit.Text("", Theme.BodySize).Across(100, 20, margin: 8);
    private readonly CardStars mStars = new CardStars(18).Dock(Align.Top, 0, 119);
    private readonly Bar mCards = new Bar(Tone.Neutral, CardWidth - 18).Dock(Align.Bottom, 0, -8);

    private readonly Widget mLockCover = new ColorBox(Theme.Dim, Theme.CardRadius).Fill().With(
        Kit.Icon("UI/Icon/Lock", 40).Dock(Align.Centre, 0, -20));

    /// <summary>
    /// The cover follows the picture, level and stars but precedes mCards and InDeckMark, so that
    /// the card count and the deck mark stay out of its dimming.
    /// </summary>
    public HeroCard() => this.Sized(CardWidth, CardHeight).With(
        mGround, mBack, mPicture, new ColorBox(Theme.Ink.Faded(0.78f), Theme.CardRadius).Fill(3, 100, 3, 3), mFrame,
        mBadge, mLevel, mStars, mLockCover, mCards, InDeckMark);

    public int HeroNo { get; private set; }

    /// <summary>Hidden until the decks show it.</summary>
    public Widget InDeckMark { get; } = Kit.Icon("UI/Icon/Decks", 28).Dock(Align.TopRight, -5, 6).Hidden();

    /// <summary>Shows who it is. Level, lock and cards change by themselves, and are shown one by one.</summary>
    public HeroCard Show(HeroesData hero)
    {
        // The number is also the key into HeroInfoList, so it must be one that the list holds.
        HeroNo = hero.HeroNo;
        mGround.Color = GameValues.HERO_ATTR_COLOR[DBManager.instance.HeroInfoList[hero.HeroNo].Attr];
        mBack.SetSprite(HeroSprites.Back(hero.Promotion));
        mFrame.SetSprite($"UI/Hero/CardFrame_{hero.Promotion}");
        mBadge.SetSprite(HeroSprites.ClassBadge(hero.HeroNo));
        ShowPicture(hero);
        return this;
    }

    /// <summary>
    /// The picture depends on the promotion as well as the hero. Calling this alone leaves the back
    /// and the frame as they were, so a promotion needs the whole of Show.
    /// </summary>
    public void ShowPicture(HeroesData hero) => mPicture.SetSprite(HeroSprites.Picture(hero.HeroNo, hero.Promotion));

    public void ShowLevel(HeroesData hero) => mLevel.Text = HeroTexts.Level(hero.HeroLevel);

    /// <summary>Covers a hero of whom the player only holds cards.</summary>
    public void ShowLock(HeroesData hero) => (mLockCover.Active, Interactable) = (hero.Own <= 0, hero.Own > 0);

    /// <summary>
    /// Goes to the Bar extension, which writes held against needed cards and turns gold once there
    /// are enough.
    /// </summary>
    public void ShowCards(HeroesData hero) => mCards.ShowCards(hero);

    public void ShowStars(HeroesData hero) => mStars.Show(hero.ExLevel);
}
