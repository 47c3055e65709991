/*
 * Lays out the question with blank captions, which the binder passed in then fills. The binder
 * finds its targets by child index, so the layout and its paths must change together.
 */
namespace Morvane.Game;

/// <summary>Asks whether to leave the game. Each scene brings its own captions.</summary>
public sealed class QuitPanel : Dialog
{
    public QuitPanel(CaptionBinder captions)
    {
        // Title, text, Quit and Review must stay children 0 to 3; the picture comes last so that
        // it shifts none of them.
        FrameWithClose(Close, 440, 360,
            Kit.Title(),
            Kit.Text(size: 16, color: Theme.SoftText).Across(206, 68, margin: 28),
            Quit.Dock(Align.BottomRight, -20, -24),
            Review.Dock(Align.BottomLeft, 20, -24),
            new Image("UI/MainScene/Camp").Dock(Align.Top, 0, 68));
        AddComponent(captions);
    }

    public Button Close { get; } = Kit.CloseButton();

    public TextButton Quit { get; } = Kit.Button(Tone.Danger, width: 194, height: 52);
    public TextButton Review { get; } = Kit.Button(Tone.Neutral, width: 194, height: 52);
}

public sealed class QuitPanelUI() : CaptionBinder(
    ("0/0", "QuitTitle"), ("0/1", "QuitContents"), ("0/2/0", "QuitButton"), ("0/3/0", "ReviewButton"));
