using Morvane.Game;
using Morvane.Harness;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Items, decks, the help window, quests, missions and the tutorial.</summary>
internal sealed class InventoryGallery : IGallery
{
    private const int CombinationTab = 4;

    public IEnumerable<Shot> Shots =>
    [
        new("items-all", player => SelectItem(player, ITEM_DRAGON_SCALES)),
        new("items-empty", player => OpenItems(player)) { Begin = With(saved => saved.DeleteItemDataAll()) },
        new("items-sell", player => player.Tap(SelectItem(player, ITEM_GEM_FIRE).Sell)),
        new("items-use", player => player.Tap(SelectItem(player, ITEM_DUNGEON_KEYS).Use)),
        new("items-recipes", player => SelectRecipe(player)),
        new("items-combine", player => player.Tap(SelectRecipe(player).Combine)),
        new("deck-page", player => player.Tap(OpenDecks(player).Tiles.First(tile => tile.HeroNo >= 0))),
        new("deck-slot-picker", player => player.Tap(OpenDecks(player).Heroes.Children.OfType<OwnedHeroCard>().ElementAt(10))),
        new("deck-name", player => player.Tap(OpenDecks(player).Rename)),
        .. new[] { "heroes", "attributes", "range", "tips" }
            .Select((name, tab) => new Shot($"deck-help-{name}", player => OpenHelp(player, tab))),
        new("deck-attributes", _ => DeckManager.instance.onOpenAttributePanel()),
        new("quests-daily", player => ClaimFirst(player, QUEST_DAILY)) { Begin = With(AdvanceQuests), Settle = 3 },
        new("quests-repeat", player => ClaimFirst(player, QUEST_REPEAT)) { Begin = With(AdvanceQuests), Settle = 0.25 },
        new("quests-achievements", player => OpenQuests(player, QUEST_ACHIVE)) { Begin = With(AdvanceQuests) },
        new("mission-collapsed", player => player.Tap(Screen.MissionBar.Collapse)) { Begin = With(ReachMission) },
        new("mission-reward", player => player.Tap(Screen.MissionBar.Claim)) { Begin = With(ReachMission) },
        new("guide-welcome", _ => { }) { Begin = AtMission(0) },
        new("guide-restart", _ => { }) { Begin = AtMission(5) },
        new("guide-goal", player => player.WaitUntil(() => Screen.MissionBar.Claim.Active)) { Begin = AtMission(0) },
        new("guide-menu", TakeReward) { Begin = AtMission(4) },
        new("guide-deck", player =>
        {
            TakeReward(player);
            OpenDecks(player);
        }) { Begin = AtMission(4) },
    ];

    private static MainScreen Screen => MainScene.instance.Screen;

    private static Func<PlayerSetup, Player> With(Action<DataService> prepare) => setup => Player.Grown(setup with { Prepare = prepare });

    private static Func<PlayerSetup, Player> AtMission(int mission) => With(saved =>
    {
        saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, mission);
        saved.SetPlayerInt(PLAYER_ENEMY_COUNT, 0);
    });

    // The first mission after the tutorial asks for a weapon summon.
    private static void ReachMission(DataService saved)
    {
        saved.SetPlayerInt(PLAYER_DOING_QUEST_NO, GuideScript.LastMission + 1);
        saved.SetPlayerInt(PLAYER_SHOP_WEAPON, 1);
    }

    private static void AdvanceQuests(DataService saved) => saved.Rebuild<QuestData>(quest =>
    {
        quest.Count = quest.QuestNo * 7 % 23;
        quest.Level = quest.QuestNo is >= QUEST_REPEAT_PLAY_TIME and < QUEST_ACHIVE_STAGE_CLEAR ? quest.QuestNo * 5 % 17 : 0;
        return quest;
    });

    private static ItemListPanel OpenItems(Player player)
    {
        player.Tap(Screen.Menu.ButtonOf(Screen.Items));
        return Screen.Items;
    }

    private static ItemDetail SelectItem(Player player, int itemNo)
    {
        player.Tap(OpenItems(player).Items.Children.OfType<ItemTile>().First(tile => tile.ItemNo == itemNo));
        return Screen.Items.Detail;
    }

    private static ItemDetail SelectRecipe(Player player)
    {
        ItemManager.instance.onUseItem(ITEM_GEM_EARTH, ItemManager.instance.getItemDataCount(ITEM_GEM_EARTH));
        player.Tap(OpenItems(player).Tabs[CombinationTab]);
        player.Tap(player.FindAll<RecipeCard>()[1].Result);
        return Screen.Items.Detail;
    }

    private static DeckPanel OpenDecks(Player player)
    {
        player.Tap(Screen.Menu.ButtonOf(Screen.Decks));
        return Screen.Decks;
    }

    private static void OpenHelp(Player player, int tab)
    {
        player.Tap(OpenDecks(player).Information);
        player.Tap(player.Find<GameInformationPanel>().Tabs[tab]);
    }

    private static void OpenQuests(Player player, int type)
    {
        player.Tap(Screen.QuestButton);
        player.Tap(MainScene.instance.Quests.Tabs[type]);
    }

    private static void ClaimFirst(Player player, int type)
    {
        OpenQuests(player, type);
        player.Tap(player.FindAll<QuestCard>(card => card.Claim.Interactable)[0].Claim);
    }

    private static void TakeReward(Player player)
    {
        player.Tap(Screen.MissionBar.Claim);
        player.Tap(player.Find<ClearRewardPanel>().Close);
    }
}
