using Morvane.Harness;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>What a player does in the shop, and what their file holds afterwards.</summary>
internal static class ShopSteps
{
    public const int ResourcesTab = 1;
    public const int PackagesTab = 2;
    public const int SupportTab = 3;

    extension(Player player)
    {
        public long SavedCrystals => player.Saved.GetPlayerInt(PLAYER_CRYSTAL);

        public long SavedMiles => player.Saved.GetPlayerInt(PLAYER_MILE_POINT);

        public int SavedItems(int itemNo) => player.Saved.GetItemData().Where(item => item.ItemNo == itemNo).Sum(item => item.Count);

        public SummonData SavedSummon(int kind) => player.Saved.GetSummonData().Single(row => row.SummonNo == kind);

        public ShopPanel OpenShop(int tab = 0)
        {
            if (!player.Sees<ShopPanel>())
                player.Tap(MainScene.instance.Screen.Menu.Buttons[^1]);
            var shop = player.Find<ShopPanel>();
            player.Tap(shop.Tabs[tab]);
            return shop;
        }

        public void CloseShop() => player.Tap(MainScene.instance.Screen.Menu.Buttons[^1]);

        /// <summary>Opens the shop on the class tab that has this kind of summon.</summary>
        public SummonEntry OpenSummon(int kind)
        {
            var page = player.OpenShop().Summons;
            player.Tap(kind is SUMMON_ARCHER or SUMMON_BOW ? page.ArcherTab : page.WizardTab);
            return page.EntryOf(kind);
        }

        /// <summary>Waits until the overlay can be closed.</summary>
        public ShopResultPanel AwaitResult()
        {
            player.WaitUntil(() => player.FindAll<ShopResultPanel>() is [{ Close.Active: true }]);
            return player.Find<ShopResultPanel>();
        }

        /// <summary>Waits for a run's end, closes the overlay and returns the cards that it showed.</summary>
        public List<SummonCard> TakeCards()
        {
            var result = player.AwaitResult();
            var cards = result.Cards.ToList();
            player.Tap(result.Close);
            return cards;
        }
    }
}
