/*
 * Shows one range picture and surrounds it with tabs and arrows placed outside its edges. Show
 * draws the picture and marks both tab rows from the same arguments, so they agree.
 */
namespace Morvane.Game;

/// <summary>The help window's picture of an attack range, with the buttons that choose it all around.</summary>
public sealed class RangePage : Image
{
    private const float PictureSize = 368;

    /// <summary>
    /// The offsets centre each row: four promotions at -183, -61, 61 and 183, two hero types at -84
    /// and 84. The order of the With calls fixes the child positions that GameInfomationUI uses.
    /// </summary>
    public RangePage() => this.Sized(PictureSize)
        .With(Promotions.Select((tab, place) => tab.Dock(Align.Bottom, (place - 1.5f) * 122, 54)))
        .With(Previous.Dock(Align.Left, -56), Next.Dock(Align.Right, 56))
        .With(HeroTypes.Select((tab, place) => tab.Dock(Align.Top, (place - 0.5f) * 168, -54)));

    public IReadOnlyList<Tab> Promotions { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Tab(width: 117))];
    public IReadOnlyList<Tab> HeroTypes { get; } = [new(width: 160), new(width: 160)];
    public Button Previous { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowLeft", 48);
    public Button Next { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowRight", 48);

    public void Show(int heroType, int promotion, int picture)
    {
        SetSprite(HeroSprites.Range(heroType, promotion, picture));
        Tab.Choose(HeroTypes, heroType);
        Tab.Choose(Promotions, promotion);
    }
}
