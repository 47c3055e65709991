/*
 * Shows one finished text in a framed list; the text is taken at construction, so other values
 * need a new panel.
 */
namespace Morvane.Game;

/// <summary>The values that promotion options can roll, stat by stat.</summary>
public sealed class OptionDetailPanel : Dialog
{
    public OptionDetailPanel(string detail)
    {
        var text = new Column { Padding = new Insets(0, 12, 0, 12) }
            .With(Kit.Paragraph(detail, size: Theme.HeadingSize, color: Theme.Text));
        FrameWithClose(Close, 400, 700,
            Kit.Title(Texts.Get("OptionDetail")),
            Kit.Well().Fill(Theme.Margin, 68, Theme.Margin, 20).With(Kit.List(text).Fill(2)));
    }

    public Button Close { get; } = Kit.CloseButton();
}
