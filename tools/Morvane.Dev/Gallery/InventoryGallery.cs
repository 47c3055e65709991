/*
 * Lists the shots of items, decks, help, quests, missions and the guide, with the steps that
 * several of them share. SelectItem and SelectRecipe end on the item page and return its detail,
 * so that a shot can go on to tap Sell, Use or Combine. The mission and quest shots depend on the
 * save as much as on taps: AtMission, ReachMission and AdvanceQuests write the progress in Begin,
 * before the steps run.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Items, decks, the help window, quests, missions and the tutorial.</summary>
internal sealed class InventoryGallery : IGallery
{
    /// <summary>
    /// An index into the item page's Tabs, so it must follow their order.
    /// </summary>
    private const int CombinationTab = 4;

    public IEnumerable<Shot> Shots =>
    [
        new("items-all", player => SelectItem(player, ITEM_DRAGON_SCALES)),
        new("items-empty", player => player.OpenPage(Screen.Items)) { Begin = Shot.GrownWith(saved => saved.DeleteItemDataAll()) },
        new("items-sell", player => player.Tap(SelectItem(player, ITEM_GEM_FIRE).Sell)),
        new("items-use", player => player.Tap(SelectItem(player, ITEM_DUNGEON_KEYS).Use)),
        new("items-recipes", player => SelectRecipe(player)),
        new("items-combine", player => player.Tap(SelectRecipe(player).Combine)),
        new("deck-page", player => player.Tap(player.OpenPage(Screen.Decks).Tiles.First(tile => tile.HeroNo >= 0))),
        new("deck-slot-picker", player =>
            player.Tap(player.OpenPage(Screen.Decks).Heroes.Children.OfType<OwnedHeroCard>().ElementAt(10))),
        new("deck-name", player => player.Tap(player.OpenPage(Screen.Decks).Rename)),
        .. new[] { "heroes", "attributes", "range", "tips" }
            .Select((name, tab) => new Shot($"deck-help-{name}", player => OpenHelp(player, tab))),
        new("deck-attributes", _ => DeckManager.instance.onOpenAttributePanel()),
        new("quests-daily", player => ClaimFirst(player, QUEST_DAILY)) { Begin = Shot.GrownWith(AdvanceQuests), Settle = 3 },
        new("quests-repeat", player => ClaimFirst(player, QUEST_REPEAT)) { Begin = Shot.GrownWith(AdvanceQuests), Settle = 0.25 },
        new("quests-achievements", player => player.OpenQuests(QUEST_ACHIVE)) { Begin = Shot.GrownWith(AdvanceQuests) },
        new("mission-collapsed", player => player.Tap(Screen.MissionBar.Collapse)) { Begin = Shot.GrownWith(ReachMission) },
        new("mission-reward", player => player.Tap(Screen.MissionBar.Claim)) { Begin = Shot.GrownWith(ReachMission) },
        new("guide-welcome", _ => { }) { Begin = AtMission(0) },
        new("guide-restart", _ => { }) { Begin = AtMission(5) },
        new("guide-goal", player => player.WaitUntil(() => Screen.MissionBar.Claim.Active)) { Begin = AtMission(0) },
        new("guide-menu", player => player.ClaimMission()) { Begin = AtMission(4) },
        new("guide-deck", player =>
        {
            // Claims mission 4 just as guide-menu does, then goes one step further to the deck
            // page.
            player.ClaimMission();
            player.OpenPage(Screen.Decks);
        }) { Begin = AtMission(4) },
    ];

    /// <summary>
    /// Resets the enemy count along with the mission, so that the grown account's own count does
    /// not carry over.
    /// </summary>
    private static Func<PlayerSetup, Player> AtMission(int mission) => Shot.GrownWith(saved =>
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
        // Progress comes from arithmetic rather than chance, so it is the same on each run. Quest
        // 5 gets a count of 35 % 23 = 12; a quest numbered 5 within the repeat range would get
        // level 25 % 17 = 8, and outside that range the level is 0.
        quest.Count = quest.QuestNo * 7 % 23;
        quest.Level = quest.QuestNo is >= QUEST_REPEAT_PLAY_TIME and < QUEST_ACHIVE_STAGE_CLEAR ? quest.QuestNo * 5 % 17 : 0;
        return quest;
    });

    private static ItemDetail SelectItem(Player player, int itemNo)
    {
        // The account must hold the item, as First throws when no tile has its number.
        player.Tap(player.OpenPage(Screen.Items).Items.Children.OfType<ItemTile>().First(tile => tile.ItemNo == itemNo));
        return Screen.Items.Detail;
    }

    private static ItemDetail SelectRecipe(Player player)
    {
        // Hands over the whole held stock of this gem before the page is opened, so that the
        // recipes are shown with the stock already changed.
        ItemManager.instance.onUseItem(ITEM_GEM_EARTH, Held(ITEM_GEM_EARTH));
        player.Tap(player.OpenPage(Screen.Items).Tabs[CombinationTab]);
        player.Tap(player.FindAll<RecipeCard>()[1].Result);
        return Screen.Items.Detail;
    }

    private static void OpenHelp(Player player, int tab)
    {
        player.Tap(player.OpenPage(Screen.Decks).Information);
        // The tab is the name's position in the list in Shots, from 0 for heroes to 3 for tips, so
        // that list must keep the order of the panel's tabs.
        player.Tap(player.Find<GameInformationPanel>().Tabs[tab]);
    }

    private static void ClaimFirst(Player player, int type)
    {
        player.OpenQuests(type);
        // Picks the first card whose claim can be pressed; the index throws when there is none, so
        // both callers begin with AdvanceQuests.
        player.Tap(player.FindAll<QuestCard>(card => card.Claim.Interactable)[0].Claim);
    }
}
