namespace Morvane.Game;

/// <summary>A button of the bottom menu, lit while its page is open.</summary>
public sealed class MenuButton : Button
{
    private readonly Image mMarker = new Image("UI/Kit/Lit").Fill().With(new Image("UI/Kit/Selection").Fill()).Hidden();
    private readonly Label mCaption;

    public MenuButton(string icon, string caption)
        : base(Sprites.Find("UI/Kit/Plate"))
    {
        mCaption = Kit.Text(caption, 14, color: Theme.Idle).Across(41, 22, margin: 6);
        this.With(mMarker, Kit.Icon(icon, 40).Dock(Align.Top, 0, 4), mCaption, Dot.Dock(Align.TopRight, -2, 2));
    }

    public Image Dot { get; } = Kit.RedDot();

    public bool IsChosen
    {
        get => mMarker.Active;
        set => (mMarker.Active, mCaption.Color) = (value, value ? Theme.Text : Theme.Idle);
    }
}
