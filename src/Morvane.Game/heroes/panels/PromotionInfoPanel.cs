/*
 * Lists a hero's tiers from promotion 0 upward, each with a picture and three labels. Each entry
 * of PromotionStep.All yields a tier with a help button, and the unpromoted tier goes in front
 * without one. PromotionInfoPanelUI fills the labels by child path, so its entries must match the
 * order and number of the tiers.
 */
namespace Morvane.Game;

/// <summary>The four promotions and what each gives, shown on one hero.</summary>
public sealed class PromotionInfoPanel : Dialog
{
    public PromotionInfoPanel(int heroNo)
    {
        // The step at index 0 leads to promotion 1, hence the added 1. The button joins after
        // Tier's own children, which leaves the label paths unchanged. The sequence is lazy, so
        // walking it twice would build the cards twice.
        var tiers = Steps.Select((button, step) => Tier(heroNo, step + 1).With(button.Dock(Align.Right, -12))).Prepend(Tier(heroNo, 0));
        Frame(
            width: 492,
            height: 548,
            new Widget().Across(0, Theme.HeaderHeight).With(Kit.Title(), Close),
            Kit.List(new Column(gap: 6).With(tiers)).Fill(Theme.Margin, 68, Theme.Margin, Theme.Margin));
        AddComponent(new PromotionInfoPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>One for each promotion that can be reached, asking what it takes.</summary>
    public IReadOnlyList<Button> Steps { get; } = [.. PromotionStep.All.Select(_ => Kit.HelpButton(44))];

    /// <summary>
    /// The picture is child 0 and the labels are children 1 to 3, the last numbers in the caption
    /// paths.
    /// </summary>
    private static Image Tier(int heroNo, int promotion) => Kit.Card().Across(0, 110).With(
        Kit.Icon(HeroSprites.Picture(heroNo, promotion), 100).Dock(Align.Left, 10),
        Kit.Text("", 20, Align.Left, Theme.Gold).At(124, 14, 272, 28),
        Kit.Text("", 16, Align.Left).At(124, 44, 272, 26),
        Kit.Text("", Theme.SmallSize, Align.Left, Theme.SoftText).At(124, 72, 272, 22));
}

/// <summary>
/// In 0/1/0/2/1 the numbers lead through window, list and column to tier 2 and its first label.
/// Tier 0 has no entry for label 3, which stays empty.
/// </summary>
public sealed class PromotionInfoPanelUI() : CaptionBinder(
    ("0/0/0", "PromotionInfo"),
    Caption.Numbered("0/1/0/0/1", "Promotion", 0),
    Caption.Numbered("0/1/0/1/1", "Promotion", 1),
    Caption.Numbered("0/1/0/2/1", "Promotion", 2),
    Caption.Numbered("0/1/0/3/1", "Promotion", 3),
    ("0/1/0/0/2", "PromotionPower0"),
    Caption.Joined("0/1/0/1/2", "PromotionPower1", ", ", "PromotionRangeUp"),
    Caption.Joined("0/1/0/2/2", "PromotionPower2", ", ", "PromotionRangeUp"),
    Caption.Joined("0/1/0/3/2", "PromotionPower3", ", ", "PromotionRangeUp"),
    ("0/1/0/1/3", "RecommendedLevel1"),
    ("0/1/0/2/3", "RecommendedLevel2"),
    ("0/1/0/3/3", "RecommendedLevel2"));
