/*
 * Builds the dialog once with an empty picture and empty labels, which Show fills from a hero and
 * a page. The arrows get no handler here: whoever opens the dialog wires them and calls Show again
 * with the new page.
 */
namespace Morvane.Game;

/// <summary>Pictures of how much of the road a hero reaches from different tiles.</summary>
public sealed class RangePanel : Dialog
{
    private readonly Label mPlace = Kit.Text("", 17).Across(404, 28, Theme.Margin);
    private readonly Label mPage = Kit.Text("", Theme.SmallSize, color: Theme.SoftText).Across(432, 20);

    public RangePanel() => Frame(
        width: 468,
        height: 472,
        Kit.Title(Texts.Get("HeroStats_8")),
        Close,
        Picture.Dock(Align.Top, 0, 74),
        Previous.At(18, 212),
        Next.Dock(Align.TopRight, -18, 212),
        mPlace,
        mPage);

    public Image Picture { get; } = Kit.Icon("", 320);
    public Button Close { get; } = Kit.CloseButton();
    public Button Previous { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowLeft", 44);
    public Button Next { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowRight", 44);

    public void Show(HeroesData hero, int page)
    {
        Picture.SetSprite(HeroSprites.Range(HeroSprites.ClassOf(hero.HeroNo), hero.Promotion, page));
        mPlace.Text = Texts.Get($"RangePage_{page}");
        // Pages count from 0, so page 0 reads as 1. Nothing here wraps or clamps: the caller keeps
        // the page from 0 to RangePages - 1.
        mPage.Text = $"{page + 1} / {HeroSprites.RangePages}";
    }
}
