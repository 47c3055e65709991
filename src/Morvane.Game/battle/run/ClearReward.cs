using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One entry of what a dungeon pays.</summary>
/// <param name="Id">An item number, or else a REWARD_ value.</param>
public readonly record struct ClearReward(bool IsItem, int Id, long Count)
{
    public string Icon => IsItem ? Icons.Item(Id) : Icons.Currency(Id);

    public string CountText => IsItem ? $"{Count}" : FormatNumber(Count);

    public static ClearReward Item(int itemNo, long count) => new(IsItem: true, itemNo, count);

    public static ClearReward Currency(int type, long count) => new(IsItem: false, type, count);

    public static List<ClearReward> OfAdventure(AdventureStageInfo stage) =>
        [.. ListText.Ints(stage.RewardItems).Zip(ListText.Longs(stage.RewardCounts), Currency)];

    /// <summary>The rewards of one entry, followed by those of all further entries together.</summary>
    public static List<ClearReward> ForEntries(int entries, params IReadOnlyList<ClearReward> once) =>
        [.. once, .. once.Where(_ => entries > 1).Select(reward => reward with { Count = reward.Count * (entries - 1) })];

    public void Pay()
    {
        var account = MainGameManager.instance;
        if (IsItem)
            ItemManager.instance.addNewItemData(Id, int.CreateSaturating(Count));
        else if (Id == REWARD_CRYSTAL)
            account.Crystal += Count;
        else if (Id == REWARD_COIN)
            account.Coin += Count;
        else if (Id == REWARD_GROWTH)
            account.Expoint += Count;
    }
}
