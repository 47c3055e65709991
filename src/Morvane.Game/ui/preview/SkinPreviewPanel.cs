/*
 * Lays out the preview's lists, toggles and level button, and exposes them for UI_Manager to fill
 * and listen to. It holds no behaviour of its own: the lists start empty, and the level button
 * gets its text from UI_Manager.
 */
namespace Morvane.Game;

/// <summary>The controls of the skin preview, below its stage.</summary>
public sealed class SkinPreviewPanel : Widget
{
    private const float ListWidth = 244;

    public SkinPreviewPanel(Lang texts)
    {
        this.Fill();
        levelup_button.Label.Name = "Text";
        // Set before UI_Manager starts, so the first animation chosen will loop.
        loop_toggle.IsOn = true;
        // The rows lie 52 apart, at 20, 72 and 124. The lists end at 108 + 244 = 352, which leaves
        // the column from 368 on for the button and toggles.
        AddAll(
            Kit.Ribbon().Dock(Align.Top, 0, 12).With(Kit.Headline(texts.getString("PreviewTitle"))),
            Kit.Plate().At(8, 764, 524, 188).With(
                Caption(texts.getString("PreviewWeapon")).At(16, 20, 88, 40), weapon_dropdown.At(108, 20),
                Caption(texts.getString("PreviewAnimation")).At(16, 72, 88, 40), animation_dropdown.At(108, 72),
                Caption(texts.getString("PreviewEmote")).At(16, 124, 88, 40), emoji_dropdown.At(108, 124),
                levelup_button.At(368, 16),
                loop_toggle.At(372, 76), Caption(texts.getString("PreviewLoop")).At(412, 72, 96, 40),
                wing_toggle.At(372, 128), Caption(texts.getString("PreviewWings")).At(412, 124, 96, 40)));
    }

    public DropDown weapon_dropdown { get; } = new([], ListWidth);
    public DropDown animation_dropdown { get; } = new([], ListWidth);
    public DropDown emoji_dropdown { get; } = new([], ListWidth);
    public TextButton levelup_button { get; } = Kit.Button(Tone.Promote, width: 140).Carrying(new ButtonSound());
    public Toggle loop_toggle { get; } = Kit.CheckBox();
    public Toggle wing_toggle { get; } = Kit.CheckBox();

    private static Label Caption(string text) => Kit.Text(text, align: Align.Left);
}
