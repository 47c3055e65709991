namespace Morvane.Game;

/// <summary>The tab that lists the saved builds.</summary>
public sealed class PresetPage : Widget
{
    public PresetPage() => this.With(
        Kit.Well().Across(0, 100).With(Kit.Icon("UI/Icon/Info", 44).Dock(Align.Left, 16), Explanation.Fill(76, 6, 14, 6)),
        Kit.Well().Fill(0, 108, 0, 0).With(Kit.List(Rows).Fill(2)));

    public Label Explanation { get; } = Kit.Text(align: Align.Left, color: Theme.SoftText);
    public Column Rows { get; } = new(gap: 10) { Padding = new Insets(0, 10, 0, 10) };
}

/// <summary>The captions of the dialog in which a preset is named.</summary>
public sealed class PresetSavePanel() : CaptionBinder(
    ("0/0", "PresetSaveTitle"), ("0/0/0", "PresetNameLimit"), ("0/1/0", "Yes"), ("0/2/0", "No"));
