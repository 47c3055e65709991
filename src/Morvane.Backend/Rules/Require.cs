namespace Morvane.Backend;

/// <summary>Checks on what a request holds.</summary>
internal static class Require
{
    public const int NameLength = 64;
    public const int LineLength = 200;
    public const int ParagraphLength = 4000;

    public static void That(bool condition, int status, string message)
    {
        if (!condition)
            throw new RefusalException(status, message);
    }

    /// <summary>A text that both kinds of database can hold; PostgreSQL has no place for the null character.</summary>
    public static string Text(string text, string what, int maxLength, int minLength = 1)
    {
        if (text.Length < minLength || text.Length > maxLength || text.Contains('\0'))
            throw new RefusalException(Status.BadRequest, $"{what} must be a text of {minLength} to {maxLength} characters");
        return text;
    }

    public static int Limit(int limit, int max) =>
        limit >= 1 && limit <= max ? limit : throw new RefusalException(Status.BadRequest, $"the limit must be from 1 to {max}");

    public static long Id(string id, string what) =>
        long.TryParse(id, out var number) ? number : throw new RefusalException(Status.NotFound, $"no such {what}");
}
