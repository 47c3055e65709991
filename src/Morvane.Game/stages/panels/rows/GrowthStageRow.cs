/*
 * Builds the row once, with the reward amount as a small row of its own, and lets Show fill it for
 * a stage, locked or not.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A growth stage with the experience that a full clear pays before bonuses.</summary>
public sealed class GrowthStageRow : StageRow
{
    public GrowthStageRow()
    {
        (Height, Title.Width) = (96, 200);
        // The padding of 28 keeps room for the floating icon of 24, which comes last so that the
        // "Max" caption stays at 2/1.
        var amount = new Row(height: 26, gap: 6) { Padding = new Insets(28, 0, 0, 0) }.At(TextLeft, 58).With(
            Reward,
            Kit.Inline(size: Theme.SmallSize, color: Theme.SoftText),
            Kit.Icon("UI/Quest/QuestType_2", 24).Dock(Align.Left).Floating());
        this.With(Title, SecondLine(width: 200, height: 20), amount, Enter, Lock, Portrait, Attribute);
        AddComponent(new GrowthStageItemUI());
    }

    public Label Reward { get; } = Kit.Inline(color: Theme.Gold);
    public LockOverlay Lock { get; } = new();

    public void Show(GrowthStageInfo stage, bool isLocked)
    {
        ShowStage(StageNames.Of(GROWTH_STAGE_CATEGORY, stage.StageNo), stage, stage.StageType, isLocked);
        // Sums one payment per wave: HealthLevel 5 with three entries in CountPerCycle gives (5 +
        // 6 + 7) * 200 = 3600.
        Reward.Text = FormatInteger(GrowthPay.OfStage(stage));
        Lock.Active = isLocked;
        if (isLocked)
            Lock.Reason.Text = Texts.Get("WarnningMsg_89");
    }
}

public sealed class GrowthStageItemUI() : EarlyCaptionBinder(
    ("1", "RewardInfo"), ("2/1", "Max"), ("3/0", "Enter"), ("4/0", "NotClearMsg"));
