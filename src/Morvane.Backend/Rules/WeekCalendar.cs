namespace Morvane.Backend;

/// <summary>Numbers the weeks of the weekly ranks, from 1 up.</summary>
internal sealed class WeekCalendar(TimeZoneInfo zone, int closingHour)
{
    // The calendar's first day, 1 January of the year 1, is a Monday.
    public long WeekOf(DateTimeOffset time) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(time, zone).DateTime.AddHours(-closingHour)).DayNumber / 7 + 1;
}
