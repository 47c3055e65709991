namespace Morvane.Game;

/// <summary>Shows what has just been paid: for a dungeon, a sweep, a mission or an advert.</summary>
public sealed class ClearRewardPanel : Dialog
{
    private const float StopGap = 12;

    private readonly Grid mRewards = RewardEntry.List(columns: 4);

    public ClearRewardPanel(CaptionBinder? captions = null)
    {
        if (captions is not null)
            AddComponent(captions);
        var padding = new Insets(Theme.Margin, 52, Theme.Margin, 16);
        var window = Present(new FittedWindow(hasHeader: false) { Width = 420, Padding = padding }.With(
            new Widget { ClipsChildren = true }.Across(-240, 240).Floating().With(Kit.Rays(360, Theme.Gold).Dock(Align.Top)),
            Kit.Icon("UI/MainScene/Trove", 160).Dock(Align.Top, 0, -142).Floating(),
            Kit.Ribbon().Dock(Align.Top, 0, -24).Floating().With(Title),
            mRewards,
            Close,
            Message));
        Add(Stop.Hidden()).EveryStep(() => Stop.Dock(Align.Centre, 0, window.Position.Y + (window.Height + Stop.Height) / 2 + StopGap));
    }

    public Label Title { get; } = Kit.Headline(Texts.Get("ClearReward"));
    public TextButton Close { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"), 180);

    /// <summary>A line below the button, such as a count-down.</summary>
    public Label Message { get; } = Kit.Paragraph(size: Theme.SmallSize);

    /// <summary>Ends a run of dungeons. Hidden and without a caption until its user needs it.</summary>
    public TextButton Stop { get; } = Kit.Button(Tone.Danger, width: 180);

    public RewardEntry AddReward(string icon, string amount) => mRewards.Add(new RewardEntry(icon, amount));

    public void Clear()
    {
        mRewards.DestroyChildren();
        Message.Text = "";
    }
}
