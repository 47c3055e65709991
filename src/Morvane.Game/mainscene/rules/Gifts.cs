/*
 * Maps reward names to a toast and a grant, in one table for the post and one for coupons. Both
 * share the crystal and coin entries, but the same item name may mean different things in each, so
 * a caller must pick the table that fits the source. TryGrant looks the name up, grants and writes
 * inside a transaction, then shows the toast.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The reward names that the back-end may send, each with what it grants and the toast that says so.</summary>
public sealed class Gifts
{
    public const string Crystals = "Reward_0";
    public const string Coins = "Reward_1";

    private const int CouponItem = 6;
    private static readonly int[] CouponBundle = [7, 8, ITEM_AUTO_OFFLINE_TWO];

    /// <summary>
    /// Each instance starts with these two entries. The initialisers below add to this dictionary
    /// and do not replace it.
    /// </summary>
    private readonly Dictionary<string, (string Toast, Action<long> Grant)> mByName = new()
    {
        [Crystals] = ("WarnningMsg_45", amount => MainGameManager.instance.Crystal += amount),
        [Coins] = ("WarnningMsg_47", amount => MainGameManager.instance.Coin += amount),
    };

    public static Gifts ByPost { get; } = new()
    {
        mByName =
        {
            ["Item_0"] = ("WarnningMsg_48", Item(ITEM_EQUIPUP_STONE)),
            ["Item_9"] = ("WarnningMsg_49", Item(ITEM_AUTO_OFFLINE_TWO)),
            ["Item_1"] = ("WarnningMsg_50", Item(ITEM_OPTION_DICE)),
            ["Item_20"] = ("WarnningMsg_52", Item(ITEM_DUNGEON_KEYS)),
        },
    };

    /// <summary>
    /// Item_22 ignores the amount and gives one of each item in the bundle.
    /// </summary>
    public static Gifts ByCoupon { get; } = new()
    {
        mByName =
        {
            ["Item_6"] = ("WarnningMsg_48", Item(CouponItem)),
            ["Item_20"] = ("WarnningMsg_49", Item(ITEM_DUNGEON_KEYS)),
            ["Item_21"] = ("WarnningMsg_50", Item(ITEM_PROMOTION_KEY)),
            ["Item_22"] = ("WarnningMsg_52", _ => Array.ForEach(CouponBundle, item => ItemManager.instance.addNewItemData(item, 1))),
        },
    };

    /// <summary>Grants and announces a reward; false for a name that means nothing here.</summary>
    public bool TryGrant(string name, long amount)
    {
        // An unknown name returns before anything has changed, so the caller can still decide what
        // to do with the reward.
        if (!mByName.TryGetValue(name, out var gift))
            return false;

        // The grant and the write share one transaction, and the toast comes after it, so an
        // exception in there announces nothing.
        DataService.Player.RunInTransaction(() =>
        {
            gift.Grant(amount);
            MainGameManager.instance.WriteBatchNow();
        });
        Toast.Show(Texts.Format(gift.Toast, amount));
        return true;
    }

    /// <summary>
    /// The manager is looked up at the time of the grant, not when the table is built. An amount
    /// beyond int is capped, so 3,000,000,000 gives 2,147,483,647 and not a negative count.
    /// </summary>
    private static Action<long> Item(int itemNo) => amount => ItemManager.instance.addNewItemData(itemNo, int.CreateSaturating(amount));
}
