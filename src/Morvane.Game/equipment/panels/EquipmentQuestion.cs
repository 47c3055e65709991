/*
 * Builds and presents its window on construction; the owner supplies the message and must attach
 * what Yes and No do.
 */
namespace Morvane.Game;

/// <summary>Asks before a reset or a promotion turns levels back into stones.</summary>
public sealed class EquipmentQuestion : Dialog
{
    public EquipmentQuestion(string message) => Present(new Window { HasHeader = false }.Sized(440, 308).With(
        Kit.Text(message, 16).Across(116, 104, margin: 24),
        Yes.Dock(Align.BottomRight, -20, -24),
        No.Dock(Align.BottomLeft, 20, -24),
        Kit.Halo(128, Theme.Gold).Dock(Align.Top, 0, 4).With(Kit.Icon("UI/Item/Item_0", 76).Dock(Align.Centre))));

    /// <summary>
    /// Two buttons of 194, each 20 from its edge, leave 12 between them in the 440 window.
    /// </summary>
    public TextButton Yes { get; } = Kit.Button(Tone.Confirm, Texts.Get("Yes"), 194, 52);
    public TextButton No { get; } = Kit.Button(Tone.Neutral, Texts.Get("No"), 194, 52);
}
