using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Opening items on the result overlay.
public sealed partial class ShopManager
{
    private static readonly int[] BundledKeys = [ITEM_PROMOTION_KEY, ITEM_INFINITE_KEY, ITEM_GROWTH_KEY, ITEM_GEMSTONE_KEY];
    private static readonly int[] BundledEntries = [PLAYER_GOLD_DUNGEON_COUNT, PLAYER_EQUIPUP_DUNGEON_COUNT];

    /// <summary>Opens treasure boxes of one slot and grade, a card for each.</summary>
    public void runSelectedTreasure(int type, int grade, int count)
    {
        mGradeTreasure = [.. TreasureManager.instance.getTreasureInfoByTypeAndGrade(type, grade).Select(treasure => treasure.TreasureNo)];
        if (count < 1 || mGradeTreasure is [])
            ShowPrizes();
        else
            StartRun(SHOP_STEP_TREASURE_ITEM, count, TableFor(count));
    }

    /// <summary>Grants what a bundle holds. The card shows the bundle itself.</summary>
    public void onUseItem(int itemNo, int itemCount) => mPlayerDB.RunInTransaction(() =>
    {
        if (itemNo == ITEM_DUNGEON_KEYS)
            OpenKeyBundles(itemCount);
        else
            ItemManager.instance.addNewItemData(itemNo, itemCount);
        ShowPrizes(GoodsCard.OfItem(itemNo, itemCount));
    });

    /// <summary>Turns each piece into the success item, with <paramref name="prob"/> chances in 100, or else the failure item.</summary>
    public void onUseRandomItem(int itemNo, int count, int sItemNo, int sItemCnt, int fItemNo, int fItemCnt, int prob)
    {
        var successes = Enumerable.Range(0, Math.Max(0, count)).Count(_ => Rng.Range(0, 100) < prob);
        List<(int ItemNo, int Count)> yields = [(sItemNo, successes * sItemCnt), (fItemNo, (count - successes) * fItemCnt)];
        yields.RemoveAll(found => found.Count < 1);

        mPlayerDB.RunInTransaction(() => yields.ForEach(found => ItemManager.instance.addNewItemData(found.ItemNo, found.Count)));
        ShowPrizes([.. yields.Select(found => GoodsCard.OfItem(found.ItemNo, found.Count))]);
    }

    private static void OpenKeyBundles(int bundles)
    {
        foreach (var key in BundledKeys)
            ItemManager.instance.addNewItemData(key, bundles);
        foreach (var entries in BundledEntries)
            mMainMgr.addPlayerDataInteger(entries, bundles);
    }
}
