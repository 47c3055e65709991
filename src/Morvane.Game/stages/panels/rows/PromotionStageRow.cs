/*
 * Builds a row with both buttons at the bottom right, which leaves the upper line to a wide title,
 * and fills it in Show.
 */
namespace Morvane.Game;

/// <summary>A promotion stage with the item that it gives.</summary>
public sealed class PromotionStageRow : StageRow
{
    private readonly Image mRewardIcon = Kit.Icon(size: 32);

    public PromotionStageRow()
    {
        (Height, Title.Width) = (88, 344);
        // The icon lands at 80 + 36 - 38 = 78, in line with the attribute above it, and as a child
        // of Reward it hides along with it.
        Reward.At(TextLeft + 36, 40, 168, 36).With(mRewardIcon.Dock(Align.Left, -38));
        this.With(Title, Reward, Enter.Dock(Align.BottomRight, -10, -8), Attribute, Detail.Dock(Align.BottomRight, -94, -8), Portrait);
        AddComponent(new PromotionStageItemUI());
    }

    public Label Reward { get; } = Kit.Text(size: 14, align: Align.Left, color: Theme.Gold);
    public TextButton Detail { get; } = DetailButton();

    public void Show(ItemStageInfo stage)
    {
        ShowStage(StageNames.Of(GameValues.PROMOTION_STAGE_CATEGORY, stage.StageNo), stage, stage.StageType);
        // A negative RewardItem means that the stage gives no item.
        Reward.Active = stage.RewardItem >= 0;
        if (!Reward.Active)
            return;

        mRewardIcon.SetSprite(Icons.Item(stage.RewardItem));
        Reward.Text = Texts.ItemName(stage.RewardItem);
    }
}

public sealed class PromotionStageItemUI() : EarlyCaptionBinder(("4/0", "Detail"), ("2/0", "Enter"));
