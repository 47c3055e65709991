using System.Collections.Immutable;
using System.Xml;
using Morvane.Game;

namespace Morvane.Content;

/// <summary>One row of a file in content/lang: a key, and its text by language name.</summary>
internal sealed record TextEntry(string File, string Key, OrderedDictionary<string, string> Texts)
{
    private const string KeyColumn = "key";
    private const char ZeroWidthSpace = '\u200B';

    public static readonly ImmutableArray<(string Column, string Language)> Columns =
        [("ko", Languages.Korean), ("en", Languages.English), ("vi", Languages.Vietnamese), ("th", Languages.Thai)];

    /// <summary>Keys become element names, and an element named after a language would be read as that language.</summary>
    public bool HasUsableKey => Key.Length > 0 && XmlConvert.EncodeLocalName(Key) == Key && !Texts.ContainsKey(Key);

    /// <exception cref="ContentException">A file is not a table of texts.</exception>
    public static List<TextEntry> ReadAll(IEnumerable<string> files) =>
        [.. files.SelectMany(file => CsvFile.Read(file).Select(row => FromRow(file, row)))];

    /// <summary>An entry made of its cell in each language's column.</summary>
    public static TextEntry From(string file, string key, Func<string, string> cell)
    {
        var texts = new OrderedDictionary<string, string>();
        foreach (var (column, language) in Columns)
        {
            var text = cell(column).Replace(@"\n", "\n");

            // Thai has no blanks between words, so its sources mark where a line may break.
            texts[language] = language == Languages.Thai ? text.Replace('|', ZeroWidthSpace) : text;
        }

        return new TextEntry(file, key, texts);
    }

    private static TextEntry FromRow(string file, OrderedDictionary<string, string> row)
    {
        return From(file, Cell(KeyColumn), Cell);

        string Cell(string column) => row.GetValueOrDefault(column) ?? throw new ContentException(file, $"The column {column} is missing.");
    }
}
