/*
 * Presents one quest whose definition is fixed at construction, while Show brings in the player's
 * changing progress. The constructor derives icon and title from the quest's type and index; Show
 * computes the goal, the reward and the claim state with the help of QuestGoals. Claim and
 * CompletedMark exclude each other. Celebrate plays over the icon, using the reward's sprite.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One quest: what it asks for, how far it has come, and the button that claims it.</summary>
public sealed class QuestCard : Image
{
    private readonly Image mIcon = Kit.Well().At(10, 10, 64, 64);
    private readonly Label mLevel = Kit.Text(size: Theme.SmallSize, color: Theme.Gold).Across(48, 18);
    private readonly Amount mReward;

    public QuestCard(QuestInfo quest)
        : base("UI/Kit/Raised")
    {
        Quest = quest;
        mReward = new Amount(Icons.Prize(quest.RewardType), size: 16).Dock(Align.Centre, 0, -2);
        var subject = $"Quest{quest.QuestType}_{quest.QuestTypeIndex}";
        this.Across(0, 84, margin: 8).With(
            mIcon.With(Kit.Icon($"UI/Quest/{subject}", 50).Dock(Align.Centre), mLevel),
            Kit.Text(Texts.Get(subject), 17, Align.Left).At(86, 12, 240, 28),
            Progress.At(86, 46),
            Claim.Dock(Align.Right, -12).With(mReward),
            CompletedMark.Hidden().With(
                Kit.Icon("UI/Icon/Received", 40).Dock(Align.Right, -48, -11),
                Kit.Text(Texts.Get("QuestComplete"), color: Theme.Good).Sized(112, 22).Dock(Align.Right, -12, 22)));
    }

    public QuestInfo Quest { get; }
    public Bar Progress { get; } = new(Tone.Neutral, 236, 22);
    public ToneButton Claim { get; } = Kit.BareButton(Tone.Confirm, 112, 52);
    public Widget CompletedMark { get; } = new ColorBox(Theme.Well.Faded(0.45f), radius: 10).Fill(2);

    public void Show(QuestData progress)
    {
        var goal = QuestGoals.Next(Quest, progress);
        var isDaily = Quest.QuestType == QUEST_DAILY;
        // Several reached goals are paid together: a RewardCount of 10 with three reached shows
        // 30. With none reached the minimum of 1 shows what the next goal brings. A daily quest
        // pays once.
        var goalsPaid = isDaily ? 1 : Math.Max(1, QuestGoals.Reached(Quest, progress));

        // Level counts from 0 and is shown from 1, so Level 0 reads Lv.1.
        mLevel.Text = Quest.QuestType == QUEST_REPEAT ? $"Lv.{progress.Level + 1}" : "";
        mReward.Text = $"{Quest.RewardCount * goalsPaid}";
        Progress.Show((float)progress.Count / goal, $"{progress.Count}/{goal}");
        Progress.Filling.Sprite = Theme.BarSkin(progress.Count >= goal ? Tone.Confirm : Tone.Neutral);
        Claim.Interactable = QuestGoals.IsClaimable(Quest, progress);
        // Only a daily quest can be marked complete; for other types a non-zero Complete has no
        // effect here. Claim disappears with the mark, and its reward goes with it as its child.
        CompletedMark.Active = isDaily && progress.Complete != 0;
        Claim.Active = !CompletedMark.Active;
    }

    public void Celebrate() => mIcon.Add(new ClaimBurst(mReward.Icon.Sprite).Dock(Align.Centre));
}
