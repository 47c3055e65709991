namespace Morvane.Game;

/// <summary>A card of the hero summons, lit in the colour of the hero's attribute.</summary>
public abstract class HeroSummonCard(int heroNo, int cards, Splendour splendour)
    : SummonCard(splendour, Theme.OfAttribute(DBManager.instance.HeroInfoList[heroNo].Attr))
{
    public int HeroNo { get; } = heroNo;

    /// <summary>The hero cards that it gave.</summary>
    public int Cards { get; } = cards;
}
