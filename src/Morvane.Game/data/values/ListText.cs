namespace Morvane.Game;

/// <summary>Reads the list columns of charts and player tables. An empty text is an empty list.</summary>
public static class ListText
{
    public static int[] Ints(string text, char separator = ',') => Parse<int>(text, separator);

    public static long[] Longs(string text, char separator = ',') => Parse<long>(text, separator);

    public static float[] Floats(string text, char separator = ',') => Parse<float>(text, separator);

    private static T[] Parse<T>(string text, char separator) where T : ISpanParsable<T>
    {
        if (text.Length == 0)
            return [];

        var values = new T[text.AsSpan().Count(separator) + 1];
        var index = 0;
        foreach (var range in text.AsSpan().Split(separator))
            values[index++] = T.Parse(text.AsSpan(range), null);
        return values;
    }
}
