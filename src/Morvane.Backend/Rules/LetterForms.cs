using System.Globalization;
using System.Text;

namespace Morvane.Backend;

/// <summary>
/// What each character reads as in its plain form, as NFKC gives it: its compatibility mappings, followed through, taken from the
/// system's Unicode character database. A letter with only a canonical mapping, such as é, stays whole, so that a filtered "cafe" is
/// not found in "café". The game's runtime carries no such table, so it is read from there once and kept for the life of the process.
/// </summary>
internal sealed class LetterForms
{
    /// <summary>Where Debian's unicode-data package puts the database.</summary>
    public const string SystemPath = "/usr/share/unicode/UnicodeData.txt";

    private const int CodeField = 0;
    private const int MappingField = 5;

    private static readonly Lazy<LetterForms> OnSystem = new(() => Read(SystemPath));

    private readonly Dictionary<int, string> mPlain;
    private readonly string? mFault;
    private int mIsFaultTold;

    private LetterForms(Dictionary<int, string> plain, string? fault)
    {
        mPlain = plain;
        mFault = fault;
    }

    /// <summary>The forms of the database at <paramref name="path"/>; the system's are read only once.</summary>
    public static LetterForms At(string path) => path == SystemPath ? OnSystem.Value : Read(path);

    public string PlainForm(Rune rune) => mPlain.GetValueOrDefault(rune.Value) ?? rune.ToString();

    /// <summary>Says once, if the database could not be read, that letters are matched only as they are written.</summary>
    public void TellIfMissing(Action<string> warn)
    {
        if (mFault is not null && Interlocked.Exchange(ref mIsFaultTold, 1) == 0)
            warn($"Chat words are filtered only as they are written, not in the plain forms of their letters: {mFault}. "
                + "On Debian, install unicode-data.");
    }

    private static LetterForms Read(string path)
    {
        var mappings = new Dictionary<int, int[]>();
        try
        {
            Span<Range> fields = stackalloc Range[MappingField + 2];
            foreach (var line in File.ReadLines(path))
            {
                var text = line.AsSpan();
                // A compatibility form starts with its kind in angle brackets; a canonical one, the characters alone, is left out.
                if (text.Split(fields, ';') <= MappingField || text[fields[MappingField]] is not ['<', ..] mapping)
                    continue;

                var characters = mapping[(mapping.IndexOf('>') + 1)..].Trim(' ');
                var parts = new List<int>();
                foreach (var part in characters.Split(' '))
                    parts.Add(Hexadecimal(characters[part]));
                mappings[Hexadecimal(text[fields[CodeField]])] = [.. parts];
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            var why = fault is FileNotFoundException or DirectoryNotFoundException ? "is missing" : $"cannot be read ({fault.Message})";
            return new LetterForms([], $"{path} {why}");
        }

        var plain = new Dictionary<int, string>(mappings.Count);
        foreach (var rune in mappings.Keys)
            Expanded(rune);
        return new LetterForms(plain, null);

        // A mapping may hold characters that have compatibility forms of their own.
        string Expanded(int rune)
        {
            if (plain.TryGetValue(rune, out var known))
                return known;
            if (!mappings.TryGetValue(rune, out var parts))
                return char.ConvertFromUtf32(rune);
            return plain[rune] = string.Concat(parts.Select(Expanded));
        }
    }

    private static int Hexadecimal(ReadOnlySpan<char> number) =>
        int.Parse(number, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
