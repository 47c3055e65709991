using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The picture (child 0) of a mileage article, on the colour of its hero's attribute or of items.</summary>
public sealed class MileGoods : ColorBox
{
    private const int ItemColor = 6;

    private readonly Image mIcon = new Image().Fill(7);

    public MileGoods(float size)
        : base(HERO_ATTR_COLOR[ItemColor], radius: 10) => this.Sized(size).With(mIcon, new Image("UI/Hero/CardFrame_0").Fill(-1));

    public void Show(MilePointInfo article)
    {
        var no = article.ItemType2;
        var isHero = article.ItemType == MILE_TYPE_HERO;
        Color = HERO_ATTR_COLOR[isHero ? HeroesManager.instance.getHeroInfoByHeroNo(no).Attr : ItemColor];
        mIcon.SetSprite(isHero ? HeroSprites.Head(no, promotion: 0) : Icons.Item(no));
    }
}
