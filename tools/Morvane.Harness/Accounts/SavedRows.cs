using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>Single rows of a player file: to change before the game starts, and to read afterwards.</summary>
public static class SavedRows
{
    extension(DataService saved)
    {
        public void ChangeStage(int category, Action<StageData> change)
        {
            var row = saved.GetStageData().Single(row => row.TypeNo == category);
            change(row);
            saved.UpdateStageData(row);
        }

        public void ChangeHero(int heroNo, Action<HeroesData> change)
        {
            var row = saved.GetHeroesData().Single(row => row.HeroNo == heroNo);
            change(row);
            saved.Update(row);
        }
    }

    extension(Player player)
    {
        public long SavedCrystals => player.Saved.GetPlayerInt(PLAYER_CRYSTAL);

        public long SavedMiles => player.Saved.GetPlayerInt(PLAYER_MILE_POINT);

        public int SavedItems(int itemNo) => player.Saved.GetItemData().Where(item => item.ItemNo == itemNo).Sum(item => item.Count);

        public SummonData SavedSummon(int kind) => player.Saved.GetSummonData().Single(row => row.SummonNo == kind);

        public QuestData SavedQuest(int questNo) => player.Saved.GetQuestData().Single(row => row.QuestNo == questNo);
    }
}
