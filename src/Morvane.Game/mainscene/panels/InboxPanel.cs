/*
 * Shows the posts as rows in a scrolling column, with a note for when the column is empty. Its
 * user adds a row for each post and calls Clear before filling the list anew, since AddRow does
 * not look for duplicates.
 */
namespace Morvane.Game;

/// <summary>The list of posts that wait to be received.</summary>
public sealed class InboxPanel : Dialog
{
    private readonly Column mRows = new(gap: 8) { Padding = new Insets(0, 4, 0, 4) };

    public InboxPanel()
    {
        FrameWithClose(Close, 500, 556,
            Kit.Title(),
            Kit.Well().Fill(Theme.Margin, 68, Theme.Margin, 52),
            Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(510, 28, margin: 28),
            new EmptyNote(mRows, new Image("UI/MainScene/Mailbox"), Texts.Get("InboxEmpty")),
            Kit.List(mRows).Fill(Theme.Margin, 72, Theme.Margin, 56));
        AddComponent(new InboxPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>
    /// Read from the column's children at each enumeration, so there is no second list to keep in
    /// step.
    /// </summary>
    public IEnumerable<InboxRow> Rows => mRows.Children.OfType<InboxRow>();

    /// <summary>
    /// Returns the row so that the caller can still set its reward picture and amount through
    /// ShowReward.
    /// </summary>
    public InboxRow AddRow(PostData post, Action receive)
    {
        var row = mRows.Add(new InboxRow(post));
        row.Receive.OnClick(receive);
        return row;
    }

    public void Clear() => mRows.DestroyChildren();
}

public sealed class InboxPanelUI() : CaptionBinder(("0/0", "Inbox"), ("0/2", "InboxWarning"));
