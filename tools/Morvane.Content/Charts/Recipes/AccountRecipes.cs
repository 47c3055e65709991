/*
 * Gathers the account charts mostly as written, with fixed values for a few columns that are
 * computed here.
 */
using Morvane.Game;

namespace Morvane.Content;

/// <summary>The settings, and the short charts of items, quests and shops.</summary>
internal static class AccountRecipes
{
    public static IEnumerable<object> Rows(Design design) =>
    [
        .. Settings(design),
        .. design.Verbatim(Charts.ItemInfo, (nameof(ItemInfo.Category), 0)),
        .. design.Verbatim(Charts.CombItemInfo),
        .. design.Verbatim(Charts.QuestInfo, (nameof(QuestInfo.RewardType), GameValues.REWARD_CRYSTAL)),
        .. design.Verbatim(Charts.MilePointInfo),
        .. design.Verbatim(Charts.InAppItemInfo, (nameof(InAppItemInfo.ShopName), "")),
    ];

    private static IEnumerable<GameInfo> Settings(Design design)
    {
        var written = design.Verbatim(Charts.GameInfo).ToList();
        // Fills the gaps below the minimum: if that were 5 and keys 0, 1 and 3 were written, 2 and
        // 4 would be added with "0". Written keys beyond the minimum stay.
        var spareKeys = Enumerable.Range(0, Charts.GameInfo.MinimumRows).Except(written.Select(setting => setting.No));
        return written.Concat(spareKeys.Select(key => new GameInfo { No = key, Data = "0" }));
    }
}
