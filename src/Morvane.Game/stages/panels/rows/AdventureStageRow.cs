/*
 * Lays out a row that Show fills: the shared parts go through ShowStage, and each reward of the
 * clear becomes an Amount.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>An adventure stage with what its clear pays.</summary>
public sealed class AdventureStageRow : StageRow
{
    public AdventureStageRow()
    {
        Height = 96;
        Cleared.At(4, 68, 72, 22).With(Kit.Text(size: Theme.SmallSize, color: Theme.Good).Fill(2, 0, 2, 0)).Hidden();
        var rewardBlock = SecondLine(width: 280, height: 20).With(Rewards.At(0, 22));
        // The caption paths count on this order: 2 is Enter, 3 the reward line and 4 the cleared
        // pill.
        this.With(Title, Attribute, Enter, rewardBlock, Cleared, Portrait.At(9, 6)).AddComponent(new AdventureStageItemUI());
    }

    public Row Rewards { get; } = new(height: 26, gap: 12);
    public Image Cleared { get; } = Kit.Pill();

    public void Show(AdventureStageInfo stage, bool isCleared, bool isOpen)
    {
        ShowStage(StageNames.Of(ADVENTURE_STAGE_CATEGORY, stage.StageNo), stage, stage.StageType);
        Cleared.Active = isCleared;
        // A stage that is not open keeps its Enter button, in the muted tone, because ShowStage is
        // called without a lock.
        Enter.Tone = isOpen ? Tone.Danger : Tone.Muted;
        Rewards.With(ClearReward.OfAdventure(stage).Select(reward => new Amount(Icons.Prize(reward.Id), reward.CountText)));
    }
}

public sealed class AdventureStageItemUI() : EarlyCaptionBinder(("3", "RewardInfo"), ("2/0", "Enter"), ("4/0", "DungeonClear"));
