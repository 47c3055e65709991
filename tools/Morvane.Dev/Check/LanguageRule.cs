/*
 * Compares the text files under content/lang with one another and with the lookups in the source
 * code. Findings first reads the entries, noting the file in which each key first appears, and
 * asks FaultsOf about each entry. It then searches the code for literal keys and reports those not
 * noted, so the reading must be finished before the search begins.
 */
using System.Text.RegularExpressions;
using Morvane.Content;

namespace Morvane.Dev;

/// <summary>Every text has one usable key and all four languages, and every key that the code asks for has a text.</summary>
internal sealed partial class LanguageRule : ICheckRule
{
    public IEnumerable<string> Findings(Repository repository)
    {
        var files = Directory.GetFiles(repository.Content("lang"), "*.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        var firstFileOf = new Dictionary<string, string>();
        foreach (var entry in TextEntry.ReadAll(files))
        {
            var file = Path.GetRelativePath(repository.Root, entry.File);
            if (!firstFileOf.TryAdd(entry.Key, file))
                yield return $"{file}: {entry.Key} is already in {firstFileOf[entry.Key]}.";

            foreach (var fault in FaultsOf(entry))
                yield return $"{file}: {entry.Key} {fault}.";
        }

        foreach (var (place, match) in repository.SearchCode(Lookup()))
        {
            if (!firstFileOf.ContainsKey(match.Groups["key"].Value))
                yield return $"{place}: no text has the key {match.Groups["key"]}.";
        }
    }

    /// <summary>
    /// Each fault is the tail of a sentence: Findings puts the file and key before it and the full
    /// stop after it.
    /// </summary>
    private static IEnumerable<string> FaultsOf(TextEntry entry)
    {
        if (!entry.HasUsableKey)
            yield return "cannot be a key: it must be an XML name and not the name of a language";

        var missing = entry.Texts.Where(text => text.Value.Length == 0).Select(text => text.Key).ToList();
        if (missing.Count > 0)
            yield return $"has no text in {string.Join(", ", missing)}";

        // Empty texts are left out, as they are reported above. "{0} of {1}" and "{1}: {0}, {0}"
        // both reduce to "{0} {1}" and count as one variant; a text with "{0}" alone would be a
        // second.
        var variants = entry.Texts.ExceptBy(missing, text => text.Key).DistinctBy(text => PlaceholdersOf(text.Value))
            .Select(text => $"{text.Key} [{PlaceholdersOf(text.Value)}]")
            .ToList();
        if (variants.Count > 1)
            yield return $"has differing placeholders: {string.Join(", ", variants)}";
    }

    // Languages may order and repeat their placeholders as they like.
    private static string PlaceholdersOf(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// A comma or closing parenthesis must directly follow the literal, so a key built by joining
    /// strings is not looked up.
    /// </summary>
    [GeneratedRegex("""\b(getLanguageString|Texts\.Get|Texts\.Format)\("(?<key>[^"]*)"[,)]""")]
    private static partial Regex Lookup();
}
