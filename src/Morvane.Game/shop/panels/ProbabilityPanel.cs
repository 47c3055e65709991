/*
 * Shows a list of odds that its owner supplies, with a choice of two controls above it. ShowLevel
 * shows or hides the level row, and ShowRows replaces the table. The option button shares the
 * level row's place and starts hidden; the owner has to show it, and also handles the arrows,
 * since nothing here changes the level by itself.
 */
namespace Morvane.Game;

/// <summary>A table of odds, under a row that steps through the summon levels or a button to the options' values.</summary>
public sealed class ProbabilityPanel : Dialog
{
    private const float WindowHeight = 628;
    private const float ControlsTop = 68;

    private readonly Column mRows = new(gap: 6) { Padding = new Insets(0, 8, 0, 8) };
    private readonly Widget mLevelRow;

    public ProbabilityPanel()
    {
        mLevelRow = new Widget().Across(ControlsTop, 44, margin: 64)
            .With(Kit.Pill().Fill(52, 4, 52, 4).With(Level.Fill()), Previous, Next.Dock(Align.Right));
        var window = FrameWithClose(Close, 468, WindowHeight,
            Title,
            mLevelRow,
            Kit.Well().Fill(Theme.Margin, 124, Theme.Margin, 20).With(Kit.List(mRows).Fill(2)));

        // The button is added to the panel rather than the window, so the window's top has to be
        // added to its offset: a window at 100 puts it at 168, level with the level row.
        var windowTop = window.TopLeft.Y;
        Add(OptionDetail.Dock(Align.Top, 0, windowTop + ControlsTop).Hidden());
        AddComponent(new ProbabilityPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    public Label Title { get; } = Kit.Title();
    public Label Level { get; } = Kit.Text(size: Theme.HeadingSize, color: Theme.Gold);
    public ToneButton Previous { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowLeft", 44);
    public ToneButton Next { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/ArrowRight", 44);
    public TextButton OptionDetail { get; } = Kit.Button(Tone.Neutral, width: 260, height: 44);

    public IEnumerable<OddsRow> Rows => mRows.Children.OfType<OddsRow>();

    /// <summary>Without a level the row is hidden.</summary>
    public void ShowLevel(int? level, int highest)
    {
        // Null hides the row, and 0 then merely stands in for the title.
        mLevelRow.Active = level is not null;
        Level.Text = SummonLevelBar.TitleOf(level ?? 0);
        // An arrow is muted at its end of the range: Previous at level 0, Next once the level
        // reaches the highest. A null level compares as false both times and mutes both.
        Previous.Tone = level > 0 ? Tone.Neutral : Tone.Muted;
        Next.Tone = level < highest ? Tone.Neutral : Tone.Muted;
    }

    public void ShowRows(IEnumerable<OddsRow> rows)
    {
        // The old rows are destroyed first, as With adds to what is there; rows passed in must not
        // be ones already on show.
        mRows.DestroyChildren();
        mRows.With(rows);
    }
}

public sealed class ProbabilityPanelUI() : CaptionBinder(("2/0", "OptionDetail"));
