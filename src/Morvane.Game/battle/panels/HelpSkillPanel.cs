namespace Morvane.Game;

/// <summary>Frames the part of the field on which the support skill can be dropped, and lets the tap through.</summary>
public sealed class HelpSkillPanel : Widget
{
    private const float Side = 2 * HelpSkillManager.Reach * Camera.ArtUnitsPerWorldUnit;

    public HelpSkillPanel()
    {
        var corner = BattleField.Centre - new Vector2(Side / 2);
        var hint = Kit.Plate().Sized(300, 64).Dock(Align.Centre).Carrying(new PopIn()).With(
            Kit.Icon(Icons.Item(GameValues.ITEM_HELP_STOP), 40).Dock(Align.Left, 12),
            Kit.Text(Texts.Get("SkillMagicContents"), Theme.SmallSize + 1).Fill(58, 6, 12, 6));
        this.At(corner.X, corner.Y, Side, Side).PassThrough().With(
            new ColorBox(Theme.Idle.Faded(0.16f), radius: 12).Fill(), new Image("UI/Kit/Selection").Fill(-2), hint);
    }
}
