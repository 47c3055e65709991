namespace Morvane.Game;

/// <summary>The button of the support skill; lit while the skill can be used.</summary>
public sealed class SupportButton : Button
{
    private readonly Image mIcon = Kit.Icon(Icons.Item(GameValues.ITEM_HELP_STOP)).Fill(5);
    private readonly Image mMark = Kit.Selection();

    public SupportButton()
        : base(Sprites.Find("UI/Kit/Plate")) => this.Fill().Lively().With(mIcon, mMark);

    public bool IsReady
    {
        get => mMark.Active;
        set => (mMark.Active, mIcon.Opacity) = (value, value ? 1 : 0.45f);
    }
}
