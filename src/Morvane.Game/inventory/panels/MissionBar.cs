/*
 * Switches between two sibling views, a small Expand button and the full bar with Collapse,
 * through IsOpen. Show writes the mission's title, progress and reward into the bar, and marks a
 * reached goal in both views at once. It can therefore be called in either state, and opening or
 * collapsing needs no refresh.
 */
namespace Morvane.Game;

/// <summary>The current mission on the main screen: a bar, or while collapsed only a button.</summary>
public sealed class MissionBar : Widget
{
    private readonly Image mBar = Kit.Plate().Fill().Hidden();
    private readonly Label mTitle = Kit.Text(size: 14, align: Align.Left).At(46, 3, 144, 20);
    private readonly Amount mReward = new Amount(size: Theme.SmallSize).Dock(Align.Centre, 0, -2);

    /// <summary>
    /// The reward lies in a widget of Claim's size and place instead of inside Claim, so it stays
    /// visible while Claim is hidden. PassThrough lets presses on it reach the button beneath.
    /// </summary>
    public MissionBar()
    {
        AddAll(
            Expand.With(Kit.Icon("UI/Icon/Todo", 32).Dock(Align.Left, 6), Caption, Alert),
            mBar.With(
                Collapse.With(
                    Kit.Icon("UI/Icon/ArrowLeft", 14).Tinted(Theme.SoftText).Dock(Align.Left, 4),
                    Kit.Icon("UI/Icon/Todo", 28).Dock(Align.Left, 16)),
                mTitle,
                Progress.At(46, 22),
                Claim.Dock(Align.Right, -4).Hidden(),
                new Widget().Sized(Claim.Width, Claim.Height).Dock(Align.Right, -4).PassThrough().With(mReward)));
    }

    public Button Expand { get; } = Kit.PlateButton().At(0, 0, 108, MainScreen.StripHeight);
    public Label Caption { get; } = Kit.Text(size: 14).Fill(40, 0, 6, 0);

    /// <summary>On the collapsed button while the goal is reached.</summary>
    public Image Alert { get; } = Kit.RedDot();

    public Button Collapse { get; } = new Button().Sized(44, MainScreen.StripHeight);
    public Bar Progress { get; } = new(Tone.Neutral, 142, 17);

    /// <summary>Appears beneath the reward once the goal is reached.</summary>
    public ToneButton Claim { get; } = new ToneButton(Tone.Confirm).Sized(68, 38).Carrying(new Pulse(0.08f));

    public bool IsOpen
    {
        // The bar's own visibility is the only record of the state; the setter keeps Expand its
        // opposite.
        get => mBar.Active;
        set => (mBar.Active, Expand.Active) = (value, !value);
    }

    public void Show(DoingQuestInfo mission, int progress)
    {
        var isReached = progress >= mission.QuestGoal;
        mTitle.Text = Texts.Get($"DoingQuest{mission.QuestType}");
        // The cast avoids integer division: 3 of 5 gives 0.6, not 0. Progress beyond the goal is
        // passed on unclamped, so 7 of 5 gives 1.4.
        Progress.Show((double)progress / mission.QuestGoal, $"({progress}/{mission.QuestGoal})");
        Progress.Filling.Sprite = Theme.BarSkin(isReached ? Tone.Confirm : Tone.Neutral);
        mReward.Icon.SetSprite(Icons.Prize(mission.RewardType));
        mReward.Text = $"{mission.RewardCount}";
        // Claim belongs to the bar and Alert to Expand, so each is seen only in its own view.
        Claim.Active = Alert.Active = isReached;
    }
}
