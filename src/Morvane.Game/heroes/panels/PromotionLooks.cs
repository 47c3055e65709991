/*
 * Sets a hero's look before a promotion beside the larger, glowing look after it.
 */
namespace Morvane.Game;

/// <summary>A hero before and after a promotion, side by side.</summary>
public sealed class PromotionLooks : Widget
{
    /// <summary>
    /// The left picture takes reached - 1, so reached must be at least 1.
    /// </summary>
    public PromotionLooks(int heroNo, int reached) => this.Sized(420, 200).With(
        Kit.Rays(280, Theme.Gold.Faded(0.55f)).At(180, -40),
        Kit.Halo(220, Theme.Gold.Faded(0.7f)).At(210, -10),
        Kit.Icon(HeroSprites.Picture(heroNo, reached - 1), 140).At(16, 46),
        Kit.Icon("UI/Icon/ArrowRight", 40).Tinted(Theme.Gold).At(168, 90),
        Kit.Icon(HeroSprites.Picture(heroNo, reached), 192).At(224, 0).Carrying(new PopIn { FromScale = 0.3f, Seconds = 0.4f }));
}
