namespace Morvane.Harness;

/// <summary>A player's way to the heroes and their equipment.</summary>
public static class HeroSteps
{
    public const int HeroesTab = 0;
    public const int PropertiesTab = 1;
    public const int PresetsTab = 2;

    extension(Player player)
    {
        /// <summary>Goes to a tab of the hero list, from the field or from a hero.</summary>
        public void OpenHeroTab(int tab) => player.Tap(OpenList(player).Tabs[tab]);

        /// <summary>Goes to a hero's detail, by the list's tab that is open.</summary>
        public HeroDetailPanel OpenHero(int heroNo)
        {
            var list = OpenList(player);
            player.Tap(player.Find<HeroCard>(card => card.HeroNo == heroNo));
            return list.Detail;
        }

        /// <summary>Taps a hero's weapon, or one of its treasure slots.</summary>
        public EquipmentPanel OpenEquipment(int heroNo, int? treasureSlot = null)
        {
            player.Tap((Widget)player.OpenHero(heroNo).Equipment.Children[treasureSlot + 1 ?? 0]);
            return treasureSlot is null ? WeaponManager.instance.mWeaponDetailPanel : TreasureManager.instance.mTreasureDetailPanel;
        }

        /// <summary>Scrolls the open list to a piece and taps its card.</summary>
        public void SelectPiece(int no) => player.Tap(player.Find<EquipmentList>().ScrollTo(no).Button);
    }

    private static HeroListPanel OpenList(Player player)
    {
        if (player.FindAll<EquipmentPanel>() is [var equipment])
            player.Tap(equipment.Close);
        if (Screen.HeroList.Detail.IsActiveInTree)
            player.Tap(Screen.HeroList.Detail.Close);
        return player.OpenPage(Screen.HeroList);
    }
}
