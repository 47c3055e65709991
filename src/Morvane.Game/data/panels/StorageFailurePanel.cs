namespace Morvane.Game;

/// <summary>Says that progress can no longer be saved, and what to do about it.</summary>
public sealed class StorageFailurePanel : Dialog
{
    /// <param name="details">The folder, and the system's own words.</param>
    public StorageFailurePanel(Lang texts, string details)
    {
        Quit = Kit.Button(Tone.Danger, texts.getString("ErrorBtnText_0"), Theme.WideButton);
        FrameUnder(Kit.Icon("UI/Icon/Save"),
            Kit.Title(texts.getString("StorageFailedTitle")),
            Kit.Paragraph(texts.getString("StorageFailed"), size: 16, color: Theme.Text),
            Kit.Paragraph(details, size: Theme.SmallSize).Literal(),
            Quit);
    }

    public TextButton Quit { get; }
}
