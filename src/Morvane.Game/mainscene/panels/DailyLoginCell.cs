/*
 * Draws one calendar day with its crystals and two marks, one for received and one for due. Days
 * count from 0, so the caption adds 1: day 0 reads DAY1. DailyLoginPanel sets the marks and keeps
 * them in step.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One day of the login calendar.</summary>
public sealed class DailyLoginCell : Image
{
    private readonly Image mToday = Kit.Selection();

    private readonly Widget mReceived = new ColorBox(Theme.Dim, radius: 10).Fill(1).Hidden()
        .With(Kit.Icon("UI/Icon/Received", 44).Dock(Align.Centre).Carrying(new PopIn { FromScale = 1.8f, Seconds = 0.25f }));

    public DailyLoginCell(int day)
    {
        // The whole-number division gives the week, so a day that ends the first week shows
        // Crystal_2 and one that ends the second shows Crystal_3.
        var (frame, colour, heap) = LoginCalendar.EndsWeek(day)
            ? ("UI/OfflineEarning/Frame_ListFrame13_n_Purple", "#F6C740", $"UI/Shop/Crystal_{2 + day / LoginCalendar.DaysPerWeek}")
            : ("UI/OfflineEarning/Frame_ListFrame13_n_Blue", "#6EFCFD", Icons.Crystal);
        SetSprite(frame);
        // The two marks are added last, so that they lie over the icon and texts.
        this.With(
            Kit.Icon(heap, LoginCalendar.EndsWeek(day) ? 56 : 38).Dock(Align.Centre),
            Kit.Text($"<color={colour}>DAY{day + 1}</color>", Theme.SmallSize).Across(4, 20, margin: 3),
            Kit.Text(FormatInteger(LoginCalendar.CrystalsOf(day)), 14).Across(69, 22, margin: 3),
            mReceived,
            mToday);
    }

    public bool IsReceived
    {
        get => mReceived.Active;
        set => mReceived.Active = value;
    }

    public bool IsDue
    {
        get => mToday.Active;
        set => mToday.Active = value;
    }
}
