namespace Morvane.Game;

// Dates packed into numbers.
public static partial class GameValues
{
    private const int FirstPackedYear = 2020;
    private const int LastUnsetTime = 2_00_00_00_00;

    /// <summary>Packs a minute of the years 2020 to 2041 into the digits YYMMDDhhmm, with YY counted from 2020.</summary>
    public static int TimeToInt(DateTime curTime) =>
        curTime.Year % FirstPackedYear * 100_000_000 + curTime.Month * 1_000_000 + curTime.Day * 10_000
        + curTime.Hour * 100 + curTime.Minute;

    public static DateTime IntToTime(int curTime) => new(
        year: curTime / 100_000_000 + FirstPackedYear,
        month: curTime / 1_000_000 % 100,
        day: curTime / 10_000 % 100,
        hour: curTime / 100 % 100,
        minute: curTime % 100,
        second: 0);

    /// <summary>The date as the number yyyyMMdd.</summary>
    public static int DateNumber(DateTime date) => date.Year * 10_000 + date.Month * 100 + date.Day;

    /// <summary>False for a time that was packed from a clock that had not been set yet.</summary>
    public static bool IsTimeSet(int packedTime) => packedTime > LastUnsetTime;
}
