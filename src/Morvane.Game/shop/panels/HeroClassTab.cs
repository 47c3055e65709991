namespace Morvane.Game;

/// <summary>A tab of the summon page: a class's name (child 0) and its weapon.</summary>
public sealed class HeroClassTab : Button
{
    public HeroClassTab(string icon) => this.With(Caption, Kit.Icon(icon, 28).Dock(Align.Left, 56, -1));

    public Label Caption { get; } = Kit.Text().Fill(48, 0, 24, 2);

    public bool IsChosen
    {
        get;
        set
        {
            (field, Caption.Color) = (value, value ? Theme.Text : Theme.Idle);
            SetSprite(value ? "UI/Kit/Lit" : "UI/Kit/Well");
        }
    }
}
