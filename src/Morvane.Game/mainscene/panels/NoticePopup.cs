/*
 * Puts a message, an info icon and a confirm button into a window of fixed width without a header.
 * Confirm gets no handler here, so the opener decides what a press does.
 */
namespace Morvane.Game;

/// <summary>A message with one button.</summary>
public sealed class NoticePopup : Dialog
{
    public NoticePopup(string message) =>
        Present(new FittedWindow(hasHeader: false) { Width = 420, Padding = new Insets(Theme.Margin, 48, Theme.Margin, 24) }.With(
            Kit.Paragraph(message, size: 17, color: Theme.Text),
            Confirm.Dock(Align.TopLeft, 0, 4),
            Kit.Icon("UI/Icon/Info", 56).Dock(Align.Top, 0, -22).Floating()));

    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"));
}
