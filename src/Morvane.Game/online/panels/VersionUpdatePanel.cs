/*
 * Stacks the update message over two buttons, whose clicks are bound by the panel's user.
 */
namespace Morvane.Game;

/// <summary>Sends the player of an outdated version to the store page.</summary>
public sealed class VersionUpdatePanel : Dialog
{
    public VersionUpdatePanel()
    {
        FrameUnder(Kit.Icon("UI/Icon/Gift"),
            Kit.Title(),
            Kit.Filler(),
            Kit.Paragraph(size: Theme.HeadingSize, color: Theme.Text),
            Kit.Paragraph(),
            Kit.Paragraph(color: Theme.Good),
            Community,
            Store).Dock(Align.Centre, 0, 24);
        AddComponent(new VersionUpdatePanelUI(Community));
    }

    public TextButton Community { get; } = Kit.Button(Tone.Neutral, width: Theme.WideButton);
    public TextButton Store { get; } = Kit.Button(Tone.Confirm, width: Theme.WideButton);
}

/// <summary>
/// Child 1 is the filler and child 5 the community button, so neither has a path here; the store
/// button is child 6. Adding or moving a child shifts these numbers.
/// </summary>
public sealed class VersionUpdatePanelUI(Widget community) : CaptionBinder(
    ("0/0", "UpdateTitle"), ("0/2", "UpdateLine0"), ("0/3", "UpdateLine1"), ("0/4", "UpdateLine2"), ("0/6/0", "UpdateStore"))
{
    protected override void OnStart()
    {
        base.OnStart();
        // The community button is shown for the Korean server set and hidden otherwise.
        community.Active = GameValues.IsKoreanSet;
    }
}
