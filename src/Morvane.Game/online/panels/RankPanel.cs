/*
 * Shows one rank list at a time under a title and column heads, with a button for switching to
 * another list. The same panel serves different lists: SetHeadings names the list and Show
 * replaces its rows. The panel fetches nothing and does not know which list it holds;
 * BackEndUIManager chooses that and handles the buttons.
 */
namespace Morvane.Game;

/// <summary>A rank list, led by the player's own row.</summary>
public sealed class RankPanel : Dialog
{
    /// <summary>
    /// The three heads are placed by this value, and the well that holds the rows starts 28 below
    /// it.
    /// </summary>
    private const float HeadsTop = 188;
    private const float ListTop = 216;
    private const float ListBottom = 112;

    private readonly Label mTitle = Kit.Title();
    private readonly Label mScoreHead = Head("", Align.Right).At(320, HeadsTop, 136, 24);
    private readonly Column mRows = new(gap: 4) { Padding = new Insets(0, 4, 0, 4) };
    private readonly ScrollView mList;

    public RankPanel()
    {
        // The list is inset by 4 from the well at top and bottom, so that rows scroll out of sight
        // inside its edge.
        mList = Kit.List(mRows).Fill(Theme.Margin, ListTop + 4, Theme.Margin, ListBottom + 4);
        FrameWithClose(Close, 500, 780,
            mTitle,
            Kit.Well().Fill(Theme.Margin, ListTop, Theme.Margin, ListBottom).With(
                new EmptyNote(mRows, Kit.Icon("UI/Icon/Rank", 96), Texts.Get("RankEmpty"))),
            mList,
            Kit.Text(Texts.Get("RankUpdate0"), Theme.SmallSize, color: Theme.SoftText).Across(672, 32, margin: 24),
            Mode.Dock(Align.Bottom, 0, -22),
            new Image("UI/Online/Podium").Dock(Align.Top, 0, 64),
            Head(Texts.Get("RankPlaceColumn"), Align.Centre).At(32, HeadsTop, 72, 24),
            Head(Texts.Get("RankNameColumn"), Align.Left).At(120, HeadsTop, 180, 24),
            mScoreHead);
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>Switches to the other list.</summary>
    public TextButton Mode { get; } = Kit.Button(Tone.Neutral, width: 240);

    /// <summary>
    /// The third text names the list that the button leads to, not the one on show.
    /// </summary>
    public void SetHeadings(string title, string scoreColumn, string otherList) =>
        (mTitle.Text, mScoreHead.Text, Mode.Text) = (title, scoreColumn, otherList);

    /// <summary>
    /// Old rows go first, so the call can be repeated. A null own row is left out. A player who is
    /// also among the top appears twice, once in the lead and once in place.
    /// </summary>
    public void Show(RankItem? own, IReadOnlyList<RankItem> top)
    {
        Clear();
        if (own is not null)
            mRows.Add(new RankRow(own, isOwn: true));
        mRows.With(top.Select(item => new RankRow(item, isOwn: false)));
        mList.ScrollToTop();
    }

    /// <summary>
    /// Also used by the owner on closing, so that a hidden panel keeps no rows.
    /// </summary>
    public void Clear() => mRows.DestroyChildren();

    private static Label Head(string text, Align align) => Kit.Text(text, Theme.SmallSize, align, Theme.Idle);
}
