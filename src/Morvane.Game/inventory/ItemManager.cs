namespace Morvane.Game;

/// <summary>The one owner of the player's items. Every change is written at once.</summary>
public sealed partial class ItemManager : Component
{
    private const int NotHeld = -1;

    /// <summary>The held stacks by item number, in the order in which they were gained.</summary>
    private readonly OrderedDictionary<int, ItemData> mItemData = [];

    private readonly DataService mPlayerDB = DataService.Player;

    public static ItemManager instance => Live<ItemManager>();

    /// <summary>Tells the item number whose held count has just changed, for panels that show it.</summary>
    public event Action<int>? Changed;

    private static OrderedDictionary<int, ItemInfo> mItemInfo => DBManager.instance.ItemInfoList;

    /// <summary>An item's chart row. A number that the chart lacks, such as one sent by post, can be neither sold nor used.</summary>
    public static ItemInfo InfoOf(int itemNo) =>
        mItemInfo.GetValueOrDefault(itemNo) ?? new ItemInfo { ItemNo = itemNo, Type = GameValues.ITEM_TYPE_ETC };

    public void onInitialize() => mPlayerDB.RunInTransaction(LoadStacks);

    /// <summary>Grants a count of any sign. A stack that falls to nothing stays until the list is next built.</summary>
    public void addNewItemData(int itemNo, int count = 1)
    {
        if (mItemData.TryGetValue(itemNo, out var stack))
        {
            stack.Count += count;
            mPlayerDB.UpdateItemData(stack);
        }
        else
        {
            stack = new ItemData { No = mPlayerDB.GetLastItemData()?.No + 1 ?? 0, ItemNo = itemNo, Count = count };
            mPlayerDB.InsertItemData(stack);
            mItemData.Add(itemNo, stack);
        }

        Changed?.Invoke(itemNo);
    }

    public int getItemDataCount(int iNo) => mItemData.GetValueOrDefault(iNo)?.Count ?? 0;

    public bool isContainItem(int itemNo, int count) => getItemDataIndex(itemNo) != NotHeld && getItemDataCount(itemNo) >= count;

    /// <summary>Takes a count of an item, or nothing when fewer are held.</summary>
    public bool onUseItem(int iNo, int count)
    {
        if (!isContainItem(iNo, count))
            return false;

        var stack = mItemData[iNo];
        stack.Count -= count;
        if (stack.Count > 0)
            mPlayerDB.UpdateItemData(stack);
        else
            Discard(stack);
        Changed?.Invoke(iNo);
        return true;
    }

    private int getItemDataIndex(int itemNo) => mItemData.ContainsKey(itemNo) ? itemNo : NotHeld;

    private void LoadStacks()
    {
        foreach (var row in mPlayerDB.GetItemData())
        {
            if (mItemData.TryAdd(row.ItemNo, row))
                continue;

            addNewItemData(row.ItemNo, row.Count);
            mPlayerDB.DeleteItemData(row);
        }
    }

    private void Discard(ItemData stack)
    {
        mPlayerDB.DeleteItemData(stack);
        mItemData.Remove(stack.ItemNo);
    }
}
