namespace Morvane.Harness;

/// <summary>A player's way to the equipment panels.</summary>
public static class EquipmentSteps
{
    /// <summary>Opens the weapon panel, or the panel of a treasure slot, from a hero's detail.</summary>
    public static EquipmentPanel OpenEquipment(this Player player, int heroNo, int? treasureSlot = null)
    {
        player.Runtime.MakeCurrent();
        if (treasureSlot is { } slot)
            TreasureManager.instance.onClickDetailTreasurePanel(heroNo, -1, slot);
        else
            WeaponManager.instance.onClickDetailWeaponPanel(heroNo, -1, DBManager.instance.HeroInfoList[heroNo].Type);
        player.Step(2);
        return treasureSlot is null ? WeaponManager.instance.DetailPanel : TreasureManager.instance.DetailPanel;
    }

    /// <summary>Scrolls the open list to a piece and taps its card.</summary>
    public static void SelectPiece(this Player player, int no) => player.Tap(player.Find<EquipmentList>().ScrollTo(no).Button);
}
