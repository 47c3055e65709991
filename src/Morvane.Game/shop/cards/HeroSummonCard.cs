namespace Morvane.Game;

/// <summary>A card of the hero summons, lit in the colour of the hero's attribute.</summary>
public abstract class HeroSummonCard(int heroNo, int cards, Splendour splendour)
    : SummonCard(splendour, Theme.OfAttribute(DBManager.instance.HeroInfoList[heroNo].Attr))
{
    public int HeroNo { get; } = heroNo;

    /// <summary>The hero cards that it gave.</summary>
    public int Cards { get; } = cards;

    /// <summary>The ground in the colour of the hero's attribute.</summary>
    protected ColorBox Ground(float radius) => new(GameValues.HERO_ATTR_COLOR[DBManager.instance.HeroInfoList[HeroNo].Attr], radius);

    /// <summary>The ground, the head with its promotion's back as child 0, and the count.</summary>
    protected Widget[] HeadAndCount(int promotion, Rect tile, Label count) =>
    [
        Ground(Theme.CardRadius).At(tile.X + 1, tile.Y + 1, tile.Width - 2, tile.Height - 2),
        new Head(HeroSprites.Head(HeroNo, promotion)).At(tile.X + 4, tile.Y + 4, tile.Width - 8, tile.Height - 8)
            .With(new Image(HeroSprites.Back(promotion)).Fill(-4)),
        count,
    ];

    /// <summary>Drawn after its child, which would else veil it.</summary>
    private sealed class Head(string sprite) : Image(sprite)
    {
        protected override void Draw(Painter painter, Rect box, float opacity)
        {
        }

        protected override void DrawOver(Painter painter, Rect box, float opacity) => base.Draw(painter, box, opacity);
    }
}
