namespace Morvane.Game;

/// <summary>The item inventory.</summary>
public sealed partial class ItemManager : Component
{
    private readonly Dictionary<int, int> mCounts = [];

    public static ItemManager instance => Live<ItemManager>();

    public void onInitialize() { }
    public void onPlayerSetup() { }
    public void addNewItemData(int itemNo, int count = 1) => mCounts[itemNo] = getItemDataCount(itemNo) + count;
    public int getItemDataCount(int iNo) => mCounts.GetValueOrDefault(iNo);
    public bool isContainItem(int itemNo, int count) => getItemDataCount(itemNo) >= count;
    public void onClickItemListPanelByType(int type) { }

    public bool onUseItem(int iNo, int count)
    {
        if (!isContainItem(iNo, count))
            return false;
        addNewItemData(iNo, -count);
        return true;
    }
}
