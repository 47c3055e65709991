/*
 * Fixes icon and name by line number in the constructor; only Value changes later, in place.
 */
namespace Morvane.Game;

/// <summary>One stat of a hero: icon, name and value.</summary>
public sealed class StatLine : Image
{
    private readonly Label mValue = Kit.Text("", Theme.HeadingSize, Align.Left).Fill(56, 24, 48, 6);

    public StatLine(int line)
        : base("UI/Kit/Raised") => this.With(
        Kit.Icon($"UI/Property/HeroStats_{line}", 38).Dock(Align.Left, 10),
        Kit.Text(Texts.Get($"HeroStats_{line}"), Theme.SmallSize, Align.Left, Theme.SoftText).Fill(56, 6, 48, 30),
        mValue);

    public string Value
    {
        get => mValue.Text;
        set => mValue.Text = value;
    }

    /// <summary>
    /// Puts the button in the 48 that name and value leave free on the right, and returns it for
    /// its handler.
    /// </summary>
    public Button AddButton(Button button) => Add(button.Dock(Align.Right, -10));
}
