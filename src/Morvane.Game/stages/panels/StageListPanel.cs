/*
 * Holds the frame, pager and scroll list that the stage lists share, while the rows come from the
 * caller. ShowHeading goes first, because it decides whether the continue box is there, and
 * ShowPage reads that to size the list. ShowPage then sets the pager, fits the list and empties
 * Rows, so the caller adds the page's rows after it.
 */
namespace Morvane.Game;

/// <summary>One page of stages. The basic, adventure, promotion and growth lists take turns in it.</summary>
public sealed class StageListPanel : Dialog
{
    /// <summary>
    /// The picture ends at 68 + 160 = 228, which leaves 8 above the list.
    /// </summary>
    private const float ListTop = 236;
    private const float FooterHeight = 76;

    private readonly Image mPicture = new Image().At(16, 68, 480, 160);
    private readonly Image mWell = Kit.Well();
    private readonly Widget mPager = new Widget().Sized(216, 44);
    private readonly Label mRange = Kit.Text(size: Theme.HeadingSize).Fill(48, 0, 48, 0);
    private readonly Label mContinueCaption = Kit.Inline(Texts.Get("ContinuousChallenge"));

    public StageListPanel()
    {
        // Set here, since a property initializer cannot refer to Rows.
        List = Kit.List(Rows);
        Frame(512, 816,
            Title.With(PromotionInfo.At(-42, 4)),
            new Widget().Fill().With(mPicture, mWell, Close),
            mPager.With(Previous.Dock(Align.Left), Next.Dock(Align.Right), mRange),
            List,
            mContinueCaption.Dock(Align.BottomRight, -24, -31).With(Continue.Dock(Align.Left, -40)));
    }

    public Label Title { get; } = Kit.Title();
    public Button PromotionInfo { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/Info", 36);
    public Button Close { get; } = Kit.CloseButton();
    public Button Previous { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowLeft", 44);
    public Button Next { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowRight", 44);
    public ScrollView List { get; }
    public Column Rows { get; } = new(gap: 4) { Padding = new Insets(0, 4, 0, 4) };
    public Toggle Continue { get; } = Kit.CheckBox();

    /// <summary>The page whose rows are shown.</summary>
    public int Page { get; private set; }

    /// <summary>Heads the panel for one of the lists; its continue box starts cleared.</summary>
    public void ShowHeading(string title, bool hasPromotionInfo, bool canContinue)
    {
        Title.Text = title;
        PromotionInfo.Active = hasPromotionInfo;
        // The toggle is a child of this caption, so it comes and goes with it.
        mContinueCaption.Active = canContinue;
        Continue.IsOn = false;
        // The pager moves to the left when the continue box needs the bottom right corner.
        mPager.Dock(canContinue ? Align.BottomLeft : Align.Bottom, canContinue ? 20 : 0, -20);
    }

    /// <summary>Makes ready for the rows of a page.</summary>
    public void ShowPage(int page, int rowCount, bool hasNext, string picture)
    {
        Page = page;
        mPicture.SetSprite(picture);
        ShowPager(page, rowCount, hasNext);
        // Needs ShowPager to have run, as that sets whether the pager is active. With neither
        // pager nor continue box, the list takes the footer's space as well.
        FitList(hasFooter: mPager.Active || mContinueCaption.Active);
        Rows.DestroyChildren();
        List.ScrollToTop();
        if (rowCount == 0)
            Rows.Add(Kit.Text(Texts.Get("AllStagesCleared"), Theme.HeadingSize, color: Theme.Gold).Across(0, 440, margin: 24));
    }

    private void ShowPager(int page, int rowCount, bool hasNext)
    {
        // Page 2 with 5 rows has 2 * 12 = 24 stages before it, so the range reads "25 - 29".
        var before = page * StagePages.Length;
        Previous.Active = page > 0;
        Next.Active = hasNext;
        mRange.Text = rowCount > 0 ? $"{before + 1} - {before + rowCount}" : "";
        mPager.Active = Previous.Active || Next.Active;
    }

    private void FitList(bool hasFooter)
    {
        var bottom = hasFooter ? FooterHeight : Theme.Margin;
        mWell.Fill(Theme.Margin, ListTop, Theme.Margin, bottom);
        List.Fill(Theme.Margin + 2, ListTop + 3, Theme.Margin + 2, bottom + 3);
    }
}
