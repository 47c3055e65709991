namespace Morvane.Harness;

/// <summary>The taps that lead from the main screen to a stage.</summary>
public static class DungeonSteps
{
    /// <summary>Changes the saved progress of a stage category, before the game starts.</summary>
    public static void ChangeStage(this DataService saved, int category, Action<StageData> change)
    {
        var row = saved.GetStageData().Single(row => row.TypeNo == category);
        change(row);
        saved.UpdateStageData(row);
    }

    extension(Player player)
    {
        /// <summary>Opens the dungeon menu, unless it is open, and presses a dungeon's button.</summary>
        public void OpenDungeon(int category)
        {
            var screen = MainScene.instance.Screen;
            if (!screen.Dungeons.Active)
                player.Tap(screen.Menu.ButtonOf(screen.Dungeons));
            player.Tap(screen.Dungeons.Entries.Single(entry => entry.Dungeon.Category == category).Enter);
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
            player.Tap(MainSpawnManager.instance.Hud.Plate.ListButton);
            return player.Find<StageListPanel>();
        }

        public BossStagePanel OpenBossPanel()
        {
            player.Tap(MainSpawnManager.instance.Hud.Plate.BossButton);
            return player.Find<BossStagePanel>();
        }
    }
}
