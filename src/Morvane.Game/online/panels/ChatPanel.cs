/*
 * Lays out the chat window: a notice card, a scrolling list of lines, and an input field with a
 * send button at the foot. The panel sends and receives nothing itself; its user fills Notice,
 * handles Input and Send, and passes lines to AddLine. That method wraps a line in a ChatRow and
 * scrolls down if the list was already at its end.
 */
namespace Morvane.Game;

/// <summary>The channel's lines, newest at the foot, under the operator's notice.</summary>
public sealed class ChatPanel : Dialog
{
    private readonly ScrollView mList;

    public ChatPanel()
    {
        mList = Kit.List(Lines).Fill(Theme.Margin, 116, Theme.Margin, 84);
        var emptyNote = new EmptyNote(Lines, Kit.Icon("UI/Icon/Chat", 96), Texts.Get("ChatEmpty"));
        FrameWithClose(Close, 500, 700,
            Kit.Title(Texts.Get("ChatTitle")),
            Kit.Card().Across(66, 40, Theme.Margin).With(Kit.Icon("UI/Icon/Bell", 28).Dock(Align.Left, 10), Notice.Fill(38, 0, 10, 2)),
            Kit.Well().Fill(Theme.Margin, 112, Theme.Margin, 80).With(emptyNote),
            mList,
            Input.Sized(396, 48).Dock(Align.BottomLeft, Theme.Margin, -22),
            Send.Sized(64, 48).Dock(Align.BottomRight, -Theme.Margin, -22));
    }

    public Button Close { get; } = Kit.CloseButton();

    public Label Notice { get; } = Kit.Text(align: Align.Left, color: Theme.Gold).Literal();
    public Column Lines { get; } = new(gap: 4) { Padding = new Insets(0, 4, 0, 4) };
    public InputField Input { get; } = Kit.Field(Texts.Get("ChatHint"));
    public ToneButton Send { get; } = Kit.IconButton(Tone.Confirm, "UI/Icon/Send", 48);

    /// <summary>The list follows a new line unless the player has scrolled back.</summary>
    public void AddLine(ChatItem line)
    {
        // Measured before the row goes in, because the row lengthens the list. With a MaxOffset of
        // 300, an offset of 299.5 counts as the foot and follows, while 280 stays where the player
        // is reading.
        var isFollowing = mList.MaxOffset - mList.Offset < 1;
        Lines.Add(new ChatRow(line));
        if (isFollowing)
            ShowNewest();
    }

    public void ShowNewest() => mList.ScrollToBottom();
}
