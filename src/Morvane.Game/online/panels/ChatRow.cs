namespace Morvane.Game;

/// <summary>A line of the chat: who said it, over what was said. Both are shown as they were typed.</summary>
public sealed class ChatRow : Image
{
    private const float RowWidth = 452;
    private const float MessageTop = 26;

    public ChatRow(ChatItem line)
        : base(line.IsRemote ? "UI/Kit/Raised" : "UI/Common/RankBack_My")
    {
        Width = RowWidth;
        Sender = Add(Kit.Text(line.Sender, Theme.SmallSize, Align.Left, Theme.Gold).Literal().Across(6, 20, margin: 20));
        Message = Add(Kit.Paragraph(line.Contents, Align.Left, color: Theme.Text).Literal().At(0, MessageTop));
        Height = MessageTop + Message.Height + 10;
    }

    public Label Sender { get; }
    public Label Message { get; }
}
