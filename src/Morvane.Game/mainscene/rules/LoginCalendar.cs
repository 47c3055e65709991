namespace Morvane.Game;

/// <summary>The four weeks of login rewards. A missed day is not lost: the calendar waits.</summary>
public static class LoginCalendar
{
    public const int DaysPerWeek = 7;
    public const int Days = 28;

    private static readonly int[] mDailyCrystal =
    [
        3_000, 3_000, 3_000, 3_000, 3_000, 3_000, 5_000,
        3_200, 3_200, 3_200, 3_200, 3_200, 3_200, 10_000,
        3_500, 3_500, 3_500, 3_500, 3_500, 3_500, 15_000,
        4_000, 4_000, 4_000, 4_000, 4_000, 4_000, 25_000,
    ];

    /// <summary>Whether a day, counted from 0, ends its week and pays the large reward.</summary>
    public static bool EndsWeek(int day) => day % DaysPerWeek == DaysPerWeek - 1;

    public static int CrystalsOf(int day) => mDailyCrystal[day];

    /// <summary>A stored day, or the first when it is none of the calendar's.</summary>
    public static int ValidDay(int day) => day is >= 0 and < Days ? day : 0;
}
