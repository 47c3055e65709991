namespace Morvane.Harness;

/// <summary>The taps that lead from the main screen to a stage.</summary>
public static class DungeonSteps
{
    extension(Player player)
    {
        /// <summary>Opens the dungeon menu, unless it is open, and presses a dungeon's button.</summary>
        public void OpenDungeon(int category)
        {
            var menu = player.OpenPage(Screen.Dungeons);
            player.Tap(menu.Entries.Single(entry => entry.Dungeon.Category == category).Enter);
        }

        /// <summary>Goes on to a dungeon's count panel, by a row of the page on which its list opens if it has one.</summary>
        public DungeonCountPanel OpenCountPanel(int category, int row = 0)
        {
            player.OpenDungeon(category);
            if (player.Sees<StageListPanel>())
                player.Tap(player.FindAll<StageRow>()[row].Enter);
            return player.Find<DungeonCountPanel>();
        }

        public StageListPanel OpenStageList()
        {
            player.Tap(Stage.Hud.Plate.ListButton);
            return player.Find<StageListPanel>();
        }

        public BossStagePanel OpenBossPanel()
        {
            player.Tap(Stage.Hud.Plate.BossButton);
            return player.Find<BossStagePanel>();
        }
    }
}
