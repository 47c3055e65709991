/*
 * Opens boxes, key bundles and dragon scales through ShopManager and compares the cards on screen
 * with what the save gained. Each test notes the amounts held beforehand, because a grown account
 * already owns some of these items.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class OpenedItemTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    [InlineData(60, true)]
    public void TreasureBoxesGiveTheirSlotAndGradeAndAreNoShopSummons(int boxes, bool offersMore)
    {
        using var player = Player.Grown();
        var (held, count) = (player.Saved.GetTreasureData().Count(), player.SavedSummon(SUMMON_TREASURE).Count);
        ShopManager.instance.runSelectedTreasure(TREASURE_TYPE_RING, GRADE_A, boxes);

        var result = player.AwaitResult();
        Assert.Equal(offersMore, result.AutoSummon.Active);
        // The last card must lie between the canvas edge at 0 and the Close button, which is
        // hardest to meet with 60 cards.
        Assert.InRange(result.Cards.Last().CanvasBounds.Centre.Y, 0, result.Close.CanvasBounds.Y);

        // Skipping the number held before leaves the new pieces, which relies on the save listing
        // them after the older ones.
        var gained = player.Saved.GetTreasureData().Skip(held).Select(piece => DBManager.instance.TreasureInfoList[piece.TreasureNo]);
        Assert.Equal(Enumerable.Repeat((TREASURE_TYPE_RING, GRADE_A), boxes), gained.Select(info => (info.Type, info.Grade)));
        // Opened boxes add to the treasure summon count, but leave the shop's own treasure counter
        // at 0.
        Assert.Equal((count + boxes, 0), (player.SavedSummon(SUMMON_TREASURE).Count, player.Saved.GetPlayerInt(PLAYER_SHOP_TREASURE)));
    }

    [Fact]
    public void KeyBundlesGiveEveryKeyAndBothEntries()
    {
        using var player = Player.Grown();
        // Reads four keys with consecutive item numbers and the two dungeon entry counts, which
        // are saved as player values and not as items. A bundle of 3 must raise all six by 3.
        long[] Held() =>
        [
            .. Enumerable.Range(ITEM_PROMOTION_KEY, 4).Select(key => player.SavedItems(key)),
            player.Saved.GetPlayerInt(PLAYER_GOLD_DUNGEON_COUNT),
            player.Saved.GetPlayerInt(PLAYER_EQUIPUP_DUNGEON_COUNT),
        ];
        var before = Held();

        ShopManager.instance.onUseItem(ITEM_DUNGEON_KEYS, 3);

        Assert.Equivalent(new { Picture = "UI/Item/Item_20", Caption = "3" }, Assert.Single(player.TakeCards()));
        Assert.Equal(before.Select(count => count + 3), Held());
    }

    [Fact]
    public void DragonScalesBecomeTheJewelsThatTheCardsShow()
    {
        using var player = Player.Grown();
        var (whole, broken) = (player.SavedItems(ITEM_DRAGON_JEWEL), player.SavedItems(ITEM_DRAGON_BROKEN_JEWEL));

        ShopManager.instance.onUseRandomItem(ITEM_DRAGON_SCALES, 900, ITEM_DRAGON_JEWEL, 1, ITEM_DRAGON_BROKEN_JEWEL, 1, 10);

        var shown = player.TakeCards().Cast<GoodsCard>().Select(card => int.Parse(card.Caption)).ToList();
        Assert.Equal([player.SavedItems(ITEM_DRAGON_JEWEL) - whole, player.SavedItems(ITEM_DRAGON_BROKEN_JEWEL) - broken], shown);
        Assert.Equal(900, shown.Sum());
        // The range is centred on 90, a tenth of the 900 scales. At that chance the standard
        // deviation is 9, so a fair draw very rarely falls outside it.
        Assert.InRange(shown[0], 60, 120);
    }
}
