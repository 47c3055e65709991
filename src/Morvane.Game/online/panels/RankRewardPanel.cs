namespace Morvane.Game;

/// <summary>What each band of the weekly rank is mailed.</summary>
public sealed class RankRewardPanel : ClosableDialog
{
    private readonly Column mRows = new(gap: 4) { Padding = new Insets(0, 4, 0, 4) };
    private readonly Label mEmptyNote = Kit.Text(Texts.Get("RankRewardEmpty"), 16, color: Theme.SoftText).Fill(40);

    public RankRewardPanel()
    {
        FrameWithClose(460, 632,
            Kit.Title(),
            Kit.Well().Fill(Theme.Margin, 192, Theme.Margin, 68).With(mEmptyNote),
            Kit.List(mRows).Fill(Theme.Margin, 196, Theme.Margin, 72),
            new Image("UI/Online/Podium").Sized(428, 120).Dock(Align.Top, 0, 64),
            Kit.Text(Texts.Get("RankRewardNote"), Theme.SmallSize, color: Theme.SoftText).Across(570, 44, margin: 24));
        AddComponent(new RankRewardListPanelUI());
    }

    public void Show(IReadOnlyList<RankRewardItem> bands)
    {
        mRows.With(bands.Select(band => new RankRewardRow(band)));
        mEmptyNote.Active = bands.Count == 0;
    }
}

public sealed class RankRewardListPanelUI() : CaptionBinder(("0/0", "WeeklyRankingReward"));
