namespace Morvane.Content;

/// <summary>A line of a score: <c>keyword name setting=number ... : body</c>.</summary>
internal sealed record ScoreLine(string Text, string[] Head, string[] Body)
{
    public string Keyword => Head.FirstOrDefault("");

    public string Name => Head.ElementAtOrDefault(1) ?? "";

    public static ScoreLine Parse(string text)
    {
        var halves = text.Split(':', 2);
        return new ScoreLine(text, Words(halves[0]), halves is [_, var body] ? Words(body) : []);
    }

    public double Number(string setting, double fallback) =>
        Head.Select(word => word.Split('=')).FirstOrDefault(pair => pair[0] == setting) is [_, var value] ? double.Parse(value) : fallback;

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
