/*
 * Builds the help dialog once in its constructor; afterwards ShowTab switches between the four
 * pages laid over each other in one area. Three pages come fixed from InformationPages, while the
 * RangePage can be redrawn through its own Show. Each ShowTab call sets the page, the explanation
 * and the reward button together. GameInfomationUI supplies captions by child position, so the
 * order in which widgets are added matters.
 */
namespace Morvane.Game;

/// <summary>The help window: a tab each on heroes, attributes, range and battle, and below it the tab's explanation and reward.</summary>
public sealed class GameInformationPanel : Dialog
{
    private const float PanelWidth = 516;

    private readonly IReadOnlyList<Widget> mPages;
    private readonly Label mExplanation = Kit.Text(align: Align.Left);

    public GameInformationPanel()
    {
        // Kept in the order of Tabs, because ShowTab uses one index for both: index 2 is the range
        // page.
        mPages = [InformationPages.Heroes(), InformationPages.Attributes(), Range.Dock(Align.Centre), InformationPages.Tips()];
        Frame(PanelWidth, 620,
            new Widget().Fill().With(Kit.Title()),
            Close,
            new Grid(Tabs.Count, 117, 40, gap: 5).Across(64, 0).With(Tabs),
            new Widget().Fill(Theme.Margin, 116, Theme.Margin, Theme.Margin).With(mPages)).Dock(Align.Top, 0, 84);
        Add(Kit.Plate().Sized(PanelWidth, 148).Dock(Align.Top, 0, 712).With(new Widget().Fill(Theme.Margin, 8, Theme.Margin, 8).With(
            mExplanation,
            Claim.Dock(Align.Right).With(
                Kit.Text(Texts.Get("Receive")).Across(8, 22, margin: 4),
                new Amount("UI/Quest/QuestType_0", $"{DeckManager.InfoTabCrystals}", 17).Dock(Align.Top, 0, 30)))));
        AddComponent(new GameInfomationUI());
    }

    public Button Close { get; } = Kit.CloseButton();
    public IReadOnlyList<Tab> Tabs { get; } = [new(), new(), new(), new()];
    public RangePage Range { get; } = new();
    public ToneButton Claim { get; } = Kit.BareButton(Tone.Confirm, 104, 72);

    public void ShowTab(int tab, bool offersReward)
    {
        Tab.Choose(Tabs, mPages, tab);
        Claim.Active = offersReward;
        // With a reward the text stops 104 + 12 = 116 units short of the right edge, so that it
        // does not run under Claim; without one it takes the full width.
        mExplanation.Fill(0, 0, offersReward ? Claim.Width + 12 : 0, 0).Text = Texts.Get($"Infomation_{tab}");
    }
}

/// <summary>
/// Each path counts children from the dialog down: in 0/2/1, 0 is the frame, 2 the grid of tabs and
/// 1 the second tab. Likewise 0/3/2/6 is the first hero type tab of RangePage, after four
/// promotions and two arrows. Inserting or reordering a child there or in InformationPages sends
/// captions to the wrong widget.
/// </summary>
public sealed class GameInfomationUI() : CaptionBinder(
[
    ("0/0/0", "GameInfo"),
    ("0/2/0", "MainGame_0"),
    ("0/2/1", "HeroStats_1"),
    ("0/2/2", "HeroStats_8"),
    ("0/2/3", "BattleTip"),
    .. AttributeTable.Names("0/3/0", attribute => attribute),
    .. AttributeTable.Names("0/3/1/0", attribute => attribute),
    .. AttributeTable.Heads("0/3/1/1/0"),
    ("0/3/2/6", "HeroType_0"),
    ("0/3/2/7", "HeroType_1"),
    ("0/3/2/0", "PromotionLev_0"),
    ("0/3/2/1", "PromotionLev_1"),
    ("0/3/2/2", "PromotionLev_2"),
    ("0/3/2/3", "PromotionLev_3"),
    ("0/3/3/0", "HeroPosition"),
    ("0/3/3/4/1", "Auto"),
    ("0/3/3/4/3", "AutoSkill"),
]);
