/*
 * Lists reward bands under a podium picture, with a note below on a window of fixed size.
 * BackEndUIManager creates the panel, calls Show and binds Close, while the caption binder writes
 * the title.
 */
namespace Morvane.Game;

/// <summary>What each band of the weekly rank is mailed.</summary>
public sealed class RankRewardPanel : Dialog
{
    private readonly Column mRows = new(gap: 4) { Padding = new Insets(0, 4, 0, 4) };

    public RankRewardPanel()
    {
        FrameWithClose(Close, 460, 632,
            Kit.Title(),
            Kit.Well().Fill(Theme.Margin, 192, Theme.Margin, 68).With(
                new EmptyNote(mRows, Kit.Icon("UI/Icon/Gift", 96), Texts.Get("RankRewardEmpty"))),
            Kit.List(mRows).Fill(Theme.Margin, 196, Theme.Margin, 72),
            new Image("UI/Online/Podium").Sized(428, 120).Dock(Align.Top, 0, 64),
            Kit.Text(Texts.Get("RankRewardNote"), Theme.SmallSize, color: Theme.SoftText).Across(570, 44, margin: 24));
        AddComponent(new RankRewardListPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>
    /// Adds to the rows without clearing them, so call it once for each new panel.
    /// </summary>
    public void Show(IReadOnlyList<RankRewardItem> bands) => mRows.With(bands.Select(band => new RankRewardRow(band)));
}

/// <summary>
/// The path 0/0 is the title, which must stay the window's first child.
/// </summary>
public sealed class RankRewardListPanelUI() : CaptionBinder(("0/0", "WeeklyRankingReward"));
