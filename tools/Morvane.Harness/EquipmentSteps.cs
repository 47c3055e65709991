namespace Morvane.Harness;

/// <summary>A player's way to the equipment panels.</summary>
public static class EquipmentSteps
{
    extension(Player player)
    {
        /// <summary>Goes from the bottom menu to a hero's detail.</summary>
        public HeroDetailPanel OpenHero(int heroNo)
        {
            var screen = player.Find<MainScreen>();
            if (player.FindAll<EquipmentPanel>() is [var equipment])
                player.Tap(equipment.Close);
            if (screen.HeroList.Detail.IsActiveInTree)
                player.Tap(screen.HeroList.Detail.Close);
            if (!screen.HeroList.Active)
                player.Tap(screen.Menu.Buttons[0]);
            player.Tap(player.Find<HeroCard>(card => card.HeroNo == heroNo));
            return screen.HeroList.Detail;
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
}
