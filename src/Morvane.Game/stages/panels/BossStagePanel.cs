/*
 * Lays out the boss dialog once in its constructor and fills in the boss through Show. The
 * buttons, the progress label and the deck toggle are public, for the owner to wire and fill.
 * Fixed captions are bound by BossStagePanelUI through child positions, so the order of the
 * children matters.
 */
namespace Morvane.Game;

/// <summary>Shows the boss that guards the next stage, and offers one fight or a run of them.</summary>
public sealed class BossStagePanel : Dialog
{
    private readonly EnemyParade mBosses = new(size: 128);
    private readonly Image mAttribute = Kit.Icon(size: 40);
    private readonly Amount mTimeLimit = new("UI/Icon/Clock", size: Theme.HeadingSize);

    public BossStagePanel()
    {
        // Adding or moving a child here shifts the caption paths below.
        Frame(512, 580,
            new Widget().Fill().With(Kit.Title(), Kit.Well().Across(296, 68, margin: 16)),
            new Image("UI/Stage/BossLair").Dock(Align.Top, 0, 68).With(
                mBosses.Dock(Align.Bottom, 0, -20), mAttribute.At(12, 12), mTimeLimit.Dock(Align.TopRight, -14, 16)),
            new Row(56, gap: 12).Dock(Align.Bottom, 0, -24).With(Challenge, Continuous),
            Close,
            Progress.Across(300, 60, margin: 24),
            Kit.Text(size: 14, color: Theme.SoftText).Across(372, 64, margin: 24),
            Kit.Inline().Dock(Align.Top, 20, 452).With(UseDecks.Dock(Align.Left, -40)));
        AddComponent(new BossStagePanelUI());
    }

    public TextButton Challenge { get; } = Kit.Button(Tone.Danger, width: 230, height: 56);
    public TextButton Continuous { get; } = Kit.Button(Tone.Promote, width: 230, height: 56);
    public Button Close { get; } = Kit.CloseButton();
    public Label Progress { get; } = Kit.Text(size: Theme.HeadingSize, color: Theme.Gold);
    public Toggle UseDecks { get; } = Kit.CheckBox();

    public void Show(BossStageInfo boss)
    {
        mBosses.Show(boss);
        mAttribute.SetSprite(StageSprites.Attribute(boss.StageType));
        // 90 seconds reads 1:30. The format has no hours, so it suits limits under one hour.
        mTimeLimit.Text = $"{TimeSpan.FromSeconds(boss.TimeLimit):m\\:ss}";
    }
}

/// <summary>
/// Each path counts children from 0: "0/2/1/0" is the frame, its button row, the second button and
/// that button's caption.
/// </summary>
public sealed class BossStagePanelUI() : EarlyCaptionBinder(
    ("0/0/0", "BossStage"), ("0/2/0/0", "Challenge"), ("0/2/1/0", "ContinuousChallenge"),
    ("0/5", "ChallengeConts"), ("0/6", "ContiChallDeck"));
