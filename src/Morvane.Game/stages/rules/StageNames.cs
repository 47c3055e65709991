using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What the player reads for a stage. Stages are stored from 0 and shown from 1.</summary>
public static class StageNames
{
    public static string OfCategory(int category) => Texts.Get($"DungeonStageName_{category}");

    public static string Of(int category, int stageNo) => category switch
    {
        BASIC_STAGE_CATEGORY => $"{Texts.Get("Stage")}{stageNo + 1}",
        ADVENTURE_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY => $"{OfCategory(category)} {stageNo + 1}",
        PROMOTION_STAGE_CATEGORY =>
            Texts.Get($"PromotionStageName{category}_{stageNo}") + Texts.Get($"PromotionStageStep{category}_{stageNo}"),
        _ => OfCategory(category),
    };
}
