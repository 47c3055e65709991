using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What one promotion asks for, besides the cards of the hero's card level.</summary>
/// <param name="CardLevel">The card level that the hero must have reached.</param>
/// <param name="ItemNo">The item of which one is taken.</param>
public sealed record PromotionStep(int CardLevel, int ItemNo)
{
    /// <summary>By the promotion that the step leaves.</summary>
    public static IReadOnlyList<PromotionStep> All { get; } =
        [new(5, ITEM_PROMOTION_STONE), new(11, ITEM_DRAGON_JEWEL), new(17, ITEM_KING_CERTIFICATE)];

    /// <summary>The hero's next step, unless it has taken them all.</summary>
    public static PromotionStep? NextFor(HeroesData hero) => All.ElementAtOrDefault(hero.Promotion);
}
