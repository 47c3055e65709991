using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>What a player does in the shop.</summary>
public static class ShopSteps
{
    public const int ResourcesTab = 1;
    public const int PackagesTab = 2;
    public const int SupportTab = 3;

    extension(Player player)
    {
        public ShopPanel OpenShop(int tab = 0)
        {
            var shop = player.OpenPage(Screen.Shop);
            player.Tap(shop.Tabs[tab]);
            return shop;
        }

        public void CloseShop() => player.TapMenu(Screen.Shop);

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
