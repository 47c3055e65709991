namespace Morvane.Game;

/// <summary>Quests and the mission chain; also the keeper of the game clock and the coin offer.</summary>
public sealed partial class QuestManager : Component
{
    public static QuestManager instance => Live<QuestManager>();

    public void onInitialize()
    {
        SeedClock();
        MainGameManager.instance.updateUpsideUI0();
    }

    public void onPlayerSetup() { }
    public void updateQuestCount(int qNo, int cnt) { }
    public void updateDataBase() { }
    public void updateDailyQuest() { }
    public void updateDoingQuestPanel(int type) { }
    public void checkBadQuestData(bool update) { }
    public void openQuestPanel() { }
}
