/*
 * Shows one saved preset by number and name. The number is fixed at construction, while ShowName
 * can be called again after a renaming. The caller handles the buttons and decides when Marker is
 * shown.
 */
namespace Morvane.Game;

/// <summary>One preset, with the buttons that overwrite and apply it.</summary>
public sealed class PresetRow : Image
{
    private readonly Label mName = Kit.Text("", Theme.TitleSize, Align.Left).Literal().At(112, 46, 320, 36);

    public PresetRow(PresetData preset)
        : base("UI/Kit/Raised")
    {
        this.Across(0, 182, margin: 10).With(
            Kit.Well().At(18, 16, 80, 80).With(Kit.Icon("UI/Icon/Book", 60).Dock(Align.Centre)),
            Kit.Text($"{Texts.Get("HeroListTab_2")} #{preset.PresetNo}", align: Align.Left, color: Theme.Gold).At(112, 22, 320, 24),
            mName,
            Save.Dock(Align.BottomLeft, 18, -14),
            Select.Dock(Align.BottomRight, -18, -14),
            Marker.With(Kit.Tick(40).Dock(Align.TopRight, -18, 32)));
        // Going through ShowName gives a preset without a name its substitute text from the start.
        ShowName(preset.PresetName);
    }

    public TextButton Save { get; } = Kit.Button(Tone.Neutral, Texts.Get("Save"), 222, 60);
    public CostButton Select { get; } = new(Tone.Confirm, Icons.Coin, width: 222, Texts.Get("Select"));

    /// <summary>Shown while the preset is in force.</summary>
    public Widget Marker { get; } = Kit.Selection();

    /// <summary>
    /// Null and empty both give the substitute text, but a name made only of spaces is shown as it
    /// is.
    /// </summary>
    public void ShowName(string? name) => mName.Text = string.IsNullOrEmpty(name) ? Texts.Get("PresetNoName") : name;
}
