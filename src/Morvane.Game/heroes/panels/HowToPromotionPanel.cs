/*
 * Lists what a single promotion takes, as three rows of icon and wording. The icons stand in a
 * column, and the wordings are laid over it by computed positions. HowToPromotionUI fills the
 * labels left empty by their child paths, so the order of the children given to Frame matters.
 */
namespace Morvane.Game;

/// <summary>The three things that one promotion takes: stars, cards and an item.</summary>
public sealed class HowToPromotionPanel : Dialog
{
    private const float FirstNeedTop = 104;
    private const float NeedPitch = 68;

    public HowToPromotionPanel(int promotion)
    {
        // The index counts from 0, so 0 is the first promotion.
        var step = PromotionStep.All[promotion];
        var cards = GameValues.FormatInteger(CardLevels.CardsToLeave(step.CardLevel));
        Frame(
            width: 420,
            height: 328,
            new Widget().Across(0, Theme.HeaderHeight).With(Kit.Title(), Close),
            new Column(gap: 6).Across(FirstNeedTop, 0, Theme.Margin).With(
                Need("UI/Icon/Star"),
                Need("UI/Icon/Decks").With(Kit.Text($"×{cards}", 17, Align.Right, Theme.Gold).Fill(280, 0, 16, 0)),
                Need(Icons.Item(step.ItemNo))),
            Kit.Text("", 17, color: Theme.Gold).Across(68, 28, Theme.Margin),
            Wording(line: 0),
            Wording(line: 1),
            Wording(line: 2, Texts.Get($"PromotionNeedItem_{promotion}")));
        AddComponent(new HowToPromotionUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    private static Image Need(string icon) => Kit.Card().Across(0, NeedPitch - 6).With(Kit.Icon(icon, 44).Dock(Align.Left, 14));

    private static Label Wording(int line, string text = "") =>
        Kit.Text(text, 16, Align.Left).At(88, FirstNeedTop + line * NeedPitch, 224, NeedPitch - 6);
}

/// <summary>
/// Under the window, child 2 is the gold line and children 3 and 4 are the first two wordings. The
/// third wording gets its text in the constructor and needs no entry.
/// </summary>
public sealed class HowToPromotionUI() : CaptionBinder(
    ("0/0/0", "HeroStats_9"), ("0/2", "PromotionCond"), ("0/3", "EnhanceLevel"), ("0/4", "HeroCard"));
