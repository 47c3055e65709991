namespace Morvane.Game;

/// <summary>The list of posts that wait to be received.</summary>
public sealed class InboxPanel : ClosableDialog
{
    private readonly Column mRows = new(gap: 8) { Padding = new Insets(0, 4, 0, 4) };

    private readonly Widget mEmptyNote = new Widget().Fill().With(
        new Image("UI/MainScene/Mailbox").Dock(Align.Centre, 0, -48),
        Kit.Text(Texts.Get("InboxEmpty"), color: Theme.SoftText).Sized(400, 56).Dock(Align.Centre, 0, 76));

    public InboxPanel()
    {
        FrameWithClose(500, 556,
            Kit.Title(),
            Kit.Well().Fill(Theme.Margin, 68, Theme.Margin, 52),
            Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(510, 28, margin: 28),
            mEmptyNote,
            Kit.List(mRows).Fill(Theme.Margin, 72, Theme.Margin, 56));
        AddComponent(new InboxPanelUI());
    }

    public IEnumerable<InboxRow> Rows => mRows.Children.OfType<InboxRow>();

    public InboxRow AddRow(PostData post, Action receive)
    {
        mEmptyNote.Active = false;
        var row = mRows.Add(new InboxRow(post));
        row.Receive.OnClick(receive);
        return row;
    }

    public void Clear()
    {
        mRows.DestroyChildren();
        mEmptyNote.Active = true;
    }
}

public sealed class InboxPanelUI() : CaptionBinder(("0/0", "Inbox"), ("0/2", "InboxWarning"));
