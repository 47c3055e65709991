/*
 * Lays out a dialog holding the current name, ready to edit, and exposes the field and both
 * buttons without binding any clicks itself.
 */
namespace Morvane.Game;

/// <summary>Asks for a deck's new name.</summary>
public sealed class DeckNamePanel : Dialog
{
    private const int LongestName = 8;

    public DeckNamePanel(string name)
    {
        Input.Text = name;
        Frame(420, 264,
            Kit.Title().With(Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(136, 24, margin: -32)),
            Confirm.Dock(Align.Bottom, 86, -24),
            Cancel.Dock(Align.Bottom, -86, -24),
            Input.Sized(332, 48).Dock(Align.Top, 0, 84));
        AddComponent(new DeckNamePanelUI());
    }

    public InputField Input { get; } = Kit.Field(maxLength: LongestName);
    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm);
    public TextButton Cancel { get; } = Kit.Button(Tone.Neutral);
}

/// <summary>
/// Paths follow the order of the Frame arguments: title 0, Confirm 1, Cancel 2. The limit's text is
/// the title's own child, hence 0/0/0.
/// </summary>
public sealed class DeckNamePanelUI() : CaptionBinder(("0/0", "DeckNameConts"), ("0/0/0", "MaxStrLen"), ("0/1/0", "Yes"), ("0/2/0", "No"));
