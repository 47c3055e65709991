using System.Globalization;
using System.Text;

namespace Morvane.Backend;

/// <summary>
/// Hides words in a chat line. A word is looked for in the line as it reads: in the plain forms of its letters, as NFKC gives
/// them, with invisible marks left out, so that fullwidth letters, look-alike signs or a zero-width space do not let it through.
/// What is not hidden stays exactly as it was written.
/// </summary>
internal sealed class WordFilter
{
    private const int FirstSyllable = 0xAC00;
    private const int LastSyllable = 0xD7A3;
    private const int VowelCount = 21;
    private const int FinalCount = 28;
    private const char FirstLead = '\u1100';
    private const char LastLead = '\u1112';
    private const char FirstVowel = '\u1161';
    private const char LastVowel = '\u1175';
    private const char FirstFinal = '\u11A8';
    private const char LastFinal = '\u11C2';

    private readonly Lazy<LetterForms> mForms;
    private readonly Lazy<string[]> mWords;
    private readonly Action<string> mWarn;

    /// <param name="warn">Told once if letter forms cannot be read.</param>
    /// <param name="characterData">The Unicode character database that letter forms come from.</param>
    public WordFilter(IEnumerable<string> words, Action<string> warn, string characterData = LetterForms.SystemPath)
    {
        var given = words.ToArray();

        // Read at the first line, so that a back-end that never hears one never reads the database.
        mForms = new(() => LetterForms.At(characterData));
        mWords = new(() => [.. given.Select(Reading).Where(word => word.Length > 0)]);
        mWarn = warn;
    }

    /// <summary>Puts <see cref="ChatLine.FilteredLetter"/> in place of each letter of a filtered word.</summary>
    public string Hide(string line)
    {
        mForms.Value.TellIfMissing(mWarn);
        var written = Letters(line);
        var read = Read(written);
        var isHidden = HiddenPlaces(TextOf(read));

        var hidden = new bool[written.Count];
        foreach (var (_, first, last) in read.Where((_, at) => isHidden[at]))
            Array.Fill(hidden, true, first, last - first + 1);

        var isDrawn = written.ConvertAll(letter => PlainUnits(letter).Any());
        var filtered = new StringBuilder(line.Length);
        for (var at = 0; at < written.Count; at++)
        {
            if (!hidden[at])
            {
                if (isDrawn[at] || !IsBetweenHidden(at))
                    filtered.Append(written[at]);
            }
            else if (isDrawn[at])
            {
                filtered.Append(ChatLine.FilteredLetter);
            }
        }

        return filtered.ToString();

        // An invisible mark inside a hidden word goes with it.
        bool IsBetweenHidden(int at)
        {
            var before = isDrawn.FindLastIndex(at, drawn => drawn);
            var after = isDrawn.FindIndex(at, drawn => drawn);
            return before >= 0 && after >= 0 && hidden[before] && hidden[after];
        }
    }

    /// <summary>Tells of other lines whether they read the same as <paramref name="line"/>, as filtered words are looked for in them.</summary>
    public Func<string, bool> ReadsAlike(string line)
    {
        var reading = Reading(line);
        return other => string.Equals(Reading(other), reading, StringComparison.OrdinalIgnoreCase);
    }

    private static List<string> Letters(string line)
    {
        var letters = new List<string>();
        for (var at = 0; at < line.Length; at += letters[^1].Length)
            letters.Add(line.Substring(at, StringInfo.GetNextTextElementLength(line, at)));
        return letters;
    }

    /// <summary>The line as it reads, one character at a time, each with the first and last of the written letters it comes from.</summary>
    private List<(char Letter, int First, int Last)> Read(List<string> written)
    {
        var read = new List<(char Letter, int First, int Last)>();
        for (var at = 0; at < written.Count; at++)
        {
            foreach (var unit in PlainUnits(written[at]))
            {
                // Hangul letters written one by one read as the syllable that they spell, as NFKC joins them.
                if (read.Count > 0 && Joined(read[^1].Letter, unit) is { } syllable)
                    read[^1] = (syllable, read[^1].First, at);
                else
                    read.Add((unit, at, at));
            }
        }

        return read;
    }

    private string Reading(string line) => TextOf(Read(Letters(line)));

    private static string TextOf(List<(char Letter, int First, int Last)> read) => new([.. read.Select(letter => letter.Letter)]);

    // Invisible marks are left out before the letter is read too, so that one among its marks does not keep them apart.
    private IEnumerable<char> PlainUnits(string letter) =>
        mForms.Value.PlainForm(letter.EnumerateRunes().Where(rune => !IsInvisible(rune)))
            .EnumerateRunes()
            .Where(rune => !IsInvisible(rune))
            .SelectMany(rune => rune.ToString());

    private static char? Joined(char before, char after)
    {
        if (before is >= FirstLead and <= LastLead && after is >= FirstVowel and <= LastVowel)
            return (char)(FirstSyllable + (((before - FirstLead) * VowelCount) + (after - FirstVowel)) * FinalCount);
        if (before is >= (char)FirstSyllable and <= (char)LastSyllable && (before - FirstSyllable) % FinalCount == 0
            && after is >= FirstFinal and <= LastFinal)
            return (char)(before + after - FirstFinal + 1);
        return null;
    }

    private bool[] HiddenPlaces(string read)
    {
        var hidden = new bool[read.Length];
        foreach (var word in mWords.Value)
        {
            for (var at = read.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0;
                at = read.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
                Array.Fill(hidden, true, at, word.Length);
        }

        return hidden;
    }

    // Format characters such as zero-width spaces and direction marks, and the few other letters that are drawn as nothing.
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x3164 or 0xFFA0
            or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
