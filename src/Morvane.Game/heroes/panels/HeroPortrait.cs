/*
 * Shows a hero's head on layers for ground, back, head and rim. The hero overloads and the two
 * states without a hero all reuse these layers, so one portrait can switch between them in any
 * order. Each returns the portrait itself, which lets a call follow construction directly.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A hero's head on a square tile of its attribute's colour, in a rim of its promotion's metal.</summary>
public sealed class HeroPortrait : Widget
{
    /// <summary>
    /// This and LockedColor are indexes into HERO_ATTR_COLOR, used where there is no hero to supply
    /// an attribute.
    /// </summary>
    private const int EmptyColor = 6;
    private const int LockedColor = 7;

    private readonly ColorBox mGround = new ColorBox(Theme.Well, Theme.CardRadius).Fill(1);
    private readonly Image mBack = new Image().Fill();
    private readonly Image mHead = new Image().Fill(4, 3, 4, 5);
    private readonly Image mFrame = new Image().Fill();

    public HeroPortrait(float size = 64) => this.Sized(size).With(mGround, mBack, mHead, mFrame);

    public HeroPortrait Show(HeroesData hero) => Show(hero.HeroNo, hero.Promotion);

    public HeroPortrait Show(int heroNo, int promotion)
    {
        mGround.Color = HERO_ATTR_COLOR[DBManager.instance.HeroInfoList[heroNo].Attr];
        mBack.SetSprite(HeroSprites.Back(promotion));
        mHead.SetSprite(HeroSprites.Head(heroNo, promotion));
        mFrame.SetSprite($"UI/Hero/Rim_{promotion}");
        return this;
    }

    public HeroPortrait ShowEmpty() => ShowNobody(EmptyColor, HERO_HOLD_NOT_SELECTED);

    public HeroPortrait ShowLocked() => ShowNobody(LockedColor, HERO_HOLD_NONE);

    private HeroPortrait ShowNobody(int color, int back)
    {
        mGround.Color = HERO_ATTR_COLOR[color];
        mBack.SetSprite(HeroSprites.Back(back));
        // The portrait may have shown a hero before, so its head and rim have to be cleared.
        mHead.Sprite = mFrame.Sprite = null;
        return this;
    }
}
