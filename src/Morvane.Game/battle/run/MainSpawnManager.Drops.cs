using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The items that kills drop in basic and promotion stages.
public sealed partial class MainSpawnManager
{
    private const int DropChanceScale = 10_000;

    private void DropBasicItems()
    {
        var row = mBasicStageInfo[mStageNo];
        foreach (var (itemNo, chance) in ListText.Ints(row.ItemNo).Zip(ListText.Ints(row.ItemProb, '/')))
        {
            if (Rng.Range(0, DropChanceScale) < chance)
                dropItem(itemNo, BasicDropCount(itemNo));
        }
    }

    private int BasicDropCount(int itemNo) => itemNo switch
    {
        ITEM_EQUIPUP_STONE => RewardFactor(ADS_PASSIVE_STONE),
        >= ITEM_GEM_FIRE and <= ITEM_GEM_WATER => RewardFactor(ADS_PASSIVE_GEM),
        _ => 1 + mGameInfoPlusPassive,
    };

    private void DropPromotionItem()
    {
        var row = mItemStageInfo[mStageNo];
        var roll = Rng.Range(0, DropChanceScale);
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
