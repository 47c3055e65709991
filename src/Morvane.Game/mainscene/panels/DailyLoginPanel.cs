/*
 * Shows the login calendar and lets the player either take the day's reward or close the window.
 * Receive works while a reward is due and Close does not; MarkReceived swaps the two. The panel
 * pays nothing itself.
 */
namespace Morvane.Game;

/// <summary>The login calendar. While the day's reward is due, taking it is the only way on.</summary>
public sealed class DailyLoginPanel : Dialog
{
    private readonly DailyLoginCell[] mDays = [.. Enumerable.Range(0, LoginCalendar.Days).Select(day => new DailyLoginCell(day))];

    public DailyLoginPanel(int nextDay, bool isDue)
    {
        FrameWithClose(Close, 524, 616,
            Kit.Title(Texts.Get("DailyLoginTitle")),
            Kit.Well().Across(68, 412, margin: 12),
            new Grid(LoginCalendar.DaysPerWeek, 66, 96, gap: 4).Dock(Align.Top, 0, 76).With(mDays),
            Receive.Dock(Align.Bottom, 0, -24),
            Kit.Text(Texts.Get("DailyLoginInfo"), 14, color: Theme.SoftText).Across(488, 44, margin: 28));

        // nextDay is both the number of days already taken and the index of the next one: with 3,
        // cells 0, 1 and 2 are marked received and cell 3 may be due. It has to stay below
        // LoginCalendar.Days, or the index below throws.
        foreach (var cell in mDays.Take(nextDay))
            cell.IsReceived = true;
        mDays[nextDay].IsDue = isDue;
        AwaitReceipt(isDue);
    }

    public Button Close { get; } = Kit.CloseButton();

    public TextButton Receive { get; } = Kit.Button(Tone.Confirm, Texts.Get("Receive"), 220, 52);

    public void MarkReceived(int day)
    {
        (mDays[day].IsReceived, mDays[day].IsDue) = (true, false);
        AwaitReceipt(false);
    }

    /// <summary>
    /// Exactly one of the two buttons can be used at a time.
    /// </summary>
    private void AwaitReceipt(bool isDue) => (Receive.Interactable, Close.Interactable) = (isDue, !isDue);
}
