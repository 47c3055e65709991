using System.Globalization;
using System.Text;

namespace Morvane.Backend;

/// <summary>
/// What a letter reads as in its plain form, as NFKC gives it: every mapping, canonical and compatibility, followed through, its
/// marks put in their standard order, and then joined again where a single character stands for a letter with its marks. So a
/// Kelvin sign reads as K and Ω as Ω, é written as e with a mark reads as é, and é stays whole, so that a filtered "cafe" is not found
/// in "café". The tables come from the system's Unicode character database; the game's runtime carries none, so they are read from
/// there once and kept for the life of the process.
/// </summary>
internal sealed class LetterForms
{
    /// <summary>Where Debian's unicode-data package puts the database.</summary>
    public const string SystemPath = "/usr/share/unicode/UnicodeData.txt";

    /// <summary>The characters that are never joined from their parts, beside the database.</summary>
    private const string ExclusionsFile = "CompositionExclusions.txt";

    private const int CodeField = 0;
    private const int ClassField = 3;
    private const int MappingField = 5;

    private static readonly Lazy<LetterForms> OnSystem = new(() => Read(SystemPath));

    private readonly Tables mTables;
    private readonly string? mFault;
    private int mIsFaultTold;

    private LetterForms(Tables tables, string? fault)
    {
        mTables = tables;
        mFault = fault;
    }

    /// <summary>The forms of the database at <paramref name="path"/>; the system's are read only once.</summary>
    public static LetterForms At(string path) => path == SystemPath ? OnSystem.Value : Read(path);

    /// <summary>The plain form of one letter as it is written: a character and the marks on it.</summary>
    public string PlainForm(IEnumerable<Rune> letter)
    {
        var (decomposed, classes) = (mTables.Decomposed, mTables.Classes);
        var parts = new List<int>();
        foreach (var rune in letter)
        {
            if (decomposed.TryGetValue(rune.Value, out var mapped))
                parts.AddRange(mapped);
            else
                parts.Add(rune.Value);
        }

        // Marks that stand one beside another in another order are the same letter: they are put in the order of their classes.
        for (var at = 1; at < parts.Count; at++)
        {
            for (var back = at; back > 0 && ClassOf(parts[back - 1]) > ClassOf(parts[back]) && ClassOf(parts[back]) > 0; back--)
                (parts[back - 1], parts[back]) = (parts[back], parts[back - 1]);
        }

        var plain = new StringBuilder(parts.Count);
        foreach (var character in Composed(parts))
            plain.Append(char.ConvertFromUtf32(character));
        return plain.ToString();

        int ClassOf(int character) => classes.GetValueOrDefault(character);
    }

    /// <summary>Says once, if the database could not be read, that letters are matched only as they are written.</summary>
    public void TellIfMissing(Action<string> warn)
    {
        if (mFault is not null && Interlocked.Exchange(ref mIsFaultTold, 1) == 0)
            warn($"Chat words are filtered only as they are written, not in the plain forms of their letters: {mFault}. "
                + "On Debian, install unicode-data.");
    }

    /// <summary>Joins a mark to the character before it where one character stands for both and no mark between blocks it.</summary>
    private List<int> Composed(List<int> parts)
    {
        var composed = new List<int>(parts.Count);
        var (starter, lastClass) = (-1, 0);
        foreach (var part in parts)
        {
            var partClass = mTables.Classes.GetValueOrDefault(part);
            var isBlocked = starter < 0 || (composed.Count - 1 != starter && (lastClass == 0 || lastClass >= partClass));
            if (!isBlocked && mTables.Compositions.TryGetValue(Pair(composed[starter], part), out var whole))
            {
                composed[starter] = whole;
                continue;
            }

            if (partClass == 0)
                (starter, lastClass) = (composed.Count, 0);
            else
                lastClass = partClass;
            composed.Add(part);
        }

        return composed;
    }

    private static long Pair(int first, int second) => ((long)first << 21) | (uint)second;

    private static LetterForms Read(string path)
    {
        var mappings = new Dictionary<int, (int[] Parts, bool IsCanonical)>();
        var classes = new Dictionary<int, int>();
        var excluded = new HashSet<int>();
        try
        {
            Span<Range> fields = stackalloc Range[MappingField + 2];
            foreach (var line in File.ReadLines(path))
            {
                var text = line.AsSpan();
                if (text.Split(fields, ';') <= MappingField)
                    continue;

                var code = Hexadecimal(text[fields[CodeField]]);
                if (int.Parse(text[fields[ClassField]], CultureInfo.InvariantCulture) is not 0 and var markClass)
                    classes[code] = markClass;

                // A compatibility mapping starts with its kind in angle brackets; a canonical one is the characters alone.
                var mapping = text[fields[MappingField]];
                if (mapping.IsEmpty)
                    continue;
                var isCanonical = mapping[0] != '<';
                var characters = mapping[(mapping.IndexOf('>') + 1)..].Trim(' ');
                var parts = new List<int>();
                foreach (var part in characters.Split(' '))
                    parts.Add(Hexadecimal(characters[part]));
                mappings[code] = ([.. parts], isCanonical);
            }

            foreach (var line in File.ReadLines(Path.Combine(Path.GetDirectoryName(path) ?? "", ExclusionsFile)))
            {
                var entry = line.AsSpan(0, line.IndexOf('#') is >= 0 and var comment ? comment : line.Length).Trim();
                if (entry.IsEmpty)
                    continue;
                var dots = entry.IndexOf("..");
                var first = Hexadecimal(dots < 0 ? entry : entry[..dots]);
                for (var code = first; code <= (dots < 0 ? first : Hexadecimal(entry[(dots + 2)..])); code++)
                    excluded.Add(code);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            var why = fault is FileNotFoundException or DirectoryNotFoundException ? "is missing" : $"cannot be read ({fault.Message})";
            var file = fault is FileNotFoundException { FileName: { } missing } ? missing : path;
            return new LetterForms(new Tables([], [], []), $"{file} {why}");
        }

        var decomposed = new Dictionary<int, int[]>(mappings.Count);
        foreach (var code in mappings.Keys)
            Expanded(code);

        // Only a canonical pair that starts with a plain character is joined back, and not those that the database excludes.
        var compositions = new Dictionary<long, int>();
        foreach (var (code, (parts, isCanonical)) in mappings)
        {
            if (isCanonical && parts is [var first, var second] && !excluded.Contains(code)
                && classes.GetValueOrDefault(code) == 0 && classes.GetValueOrDefault(first) == 0)
                compositions[Pair(first, second)] = code;
        }

        return new LetterForms(new Tables(decomposed, classes, compositions), null);

        // A mapping may hold characters that have mappings of their own.
        int[] Expanded(int code)
        {
            if (decomposed.TryGetValue(code, out var known))
                return known;
            if (!mappings.TryGetValue(code, out var mapping))
                return [code];
            return decomposed[code] = [.. mapping.Parts.SelectMany(Expanded)];
        }
    }

    private static int Hexadecimal(ReadOnlySpan<char> number) =>
        int.Parse(number, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    /// <param name="Decomposed">Each character that has a mapping, with all of it followed through.</param>
    /// <param name="Classes">The combining class of each mark; any other character is of class 0.</param>
    /// <param name="Compositions">The character that stands for each pair, keyed by <see cref="Pair"/>.</param>
    private sealed record Tables(Dictionary<int, int[]> Decomposed, Dictionary<int, int> Classes, Dictionary<long, int> Compositions);
}
