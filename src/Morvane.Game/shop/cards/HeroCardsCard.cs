/*
 * Shows a hero's head with a "+N" count; being Plain, it turns over without light, rays or stars.
 */
namespace Morvane.Game;

/// <summary>A few cards of one hero.</summary>
public sealed class HeroCardsCard : HeroSummonCard
{
    public HeroCardsCard(int heroNo, int promotion, int cards)
        : base(heroNo, cards, Splendour.Plain)
    {
        Face.SetSprite("UI/Treasure/TreasureBack_-1");
        Face.With(HeadAndCount(promotion, new Rect(12, 11, 80, 80), StripText($"+{cards}")));
    }
}
