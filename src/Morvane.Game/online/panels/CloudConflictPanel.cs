namespace Morvane.Game;

/// <summary>Says that the cloud holds other progress than this device, and offers to load it or to leave.</summary>
public sealed class CloudConflictPanel : Dialog
{
    public CloudConflictPanel(string date)
    {
        FrameUnder(Kit.Icon("UI/Icon/Cloud"),
            Kit.Title(),
            Kit.Paragraph(size: 17, color: Theme.Text),
            Kit.Paragraph(),
            Kit.Text(Texts.Get("SavedDate") + date, 16, color: Theme.Gold).Literal().Across(0, 32, Theme.Margin),
            Load,
            Quit);
        AddComponent(new DiffCloudDataPanelUI());
    }

    public TextButton Load { get; } = Kit.Button(Tone.Confirm, width: Theme.WideButton);
    public TextButton Quit { get; } = Kit.Button(Tone.Danger, width: Theme.WideButton);

    public override bool HoldsTheGame => true;

    /// <summary>Leaving loads nothing and changes nothing, and the next start asks again.</summary>
    public override Button? BackButton => Quit;
}

public sealed class DiffCloudDataPanelUI() : CaptionBinder(
    ("0/0", "SavedData"), ("0/1", "SavedDataContents"), ("0/2", "SavedDataContents2"), ("0/4/0", "LoadData"), ("0/5/0", "ShutDown"));
