/*
 * Rolls for item drops after kills: a basic-stage kill runs through a whole drop table, a
 * promotion kill through a single reward row, and both hand their wins to dropItem, which stores
 * the items and queues a notice.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The items that kills drop in basic and promotion stages.
public sealed partial class MainSpawnManager
{
    private void DropBasicItems()
    {
        foreach (var (itemNo, chance, _) in StageDrop.Of(mBasicStageInfo[mStageNo]))
        {
            // Rows are rolled independently, so one kill can drop several items or none.
            if (Rng.Range(0, StageDrop.ChanceScale) < chance)
                dropItem(itemNo, BasicDropCount(itemNo));
        }
    }

    /// <summary>
    /// RewardFactor already includes mGameInfoPlusPassive, so the default arm is the only one that
    /// adds it here.
    /// </summary>
    private int BasicDropCount(int itemNo) => itemNo switch
    {
        ITEM_EQUIPUP_STONE => RewardFactor(ADS_PASSIVE_STONE),
        >= ITEM_GEM_FIRE and <= ITEM_GEM_WATER => RewardFactor(ADS_PASSIVE_GEM),
        _ => 1 + mGameInfoPlusPassive,
    };

    private void DropPromotionItem()
    {
        var row = mItemStageInfo[mStageNo];
        var roll = Rng.Range(0, StageDrop.ChanceScale);
        if (IsLogging)
            Log.Info($"dropItem no : {row.RewardItem}, prob : {row.RewardProb}, cur : {roll}");
        if (roll < row.RewardProb)
            dropItem(row.RewardItem, mSelectedDungeonCount);
    }

    private void dropItem(int itemNo, int count)
    {
        ItemManager.instance.addNewItemData(itemNo, count);
        Hud.Drops.Add(new DropNotice(itemNo));
    }
}
