/*
 * A button that shows one chat line beside an icon, and a hint in its place until Show is first
 * called.
 */
namespace Morvane.Game;

/// <summary>The main screen's chat button, with the latest line.</summary>
public sealed class ChatPreview : Button
{
    public ChatPreview() => this.With(
        new ColorBox(Theme.Dim, radius: 12).Fill(8, 0, 8, 0),
        Kit.Icon("UI/Icon/Chat", 26).Dock(Align.Left, 12),
        new Widget { ClipsChildren = true }.Fill(44, 0, 16, 0).With(new Row(24).With(Sender, Message)));

    public Label Sender { get; } = Kit.Inline("", Theme.SmallSize, Theme.Gold).Literal();
    public Label Message { get; } = Kit.Inline(Texts.Get("ChatHint"), Theme.SmallSize).Literal();

    /// <summary>
    /// Replaces the former line outright, and sets the margin that parts the sender from the
    /// message.
    /// </summary>
    public void Show(ChatItem line) => (Sender.Text, Sender.TextMargin, Message.Text) = (line.Sender, 2, line.Contents);
}
