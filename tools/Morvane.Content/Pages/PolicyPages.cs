/*
 * Renders each policy as a complete HTML page, with one article per language and links between
 * them. All four pages draw on one lookup of the language sources, through a function that turns a
 * key and a language code into text. Pages with the chat wording are in Korean only; the others
 * carry all four languages.
 */
using System.Xml.Linq;
using Morvane.Game;

namespace Morvane.Content;

/// <summary>Makes the privacy and terms pages from the texts that the game itself shows, so that the two never differ.</summary>
internal static class PolicyPages
{
    private static readonly string[] KoreanSetLanguages = ["ko"];
    /// <summary>
    /// The first code also sets the language and title of the whole page.
    /// </summary>
    private static readonly string[] GlobalSetLanguages = ["en", "vi", "th", "ko"];

    private static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["en"] = "English",
        ["vi"] = "Tiếng Việt",
        ["th"] = "ไทย",
        ["ko"] = "한국어",
    };

    public static (string Name, string Text)[] All(ContentFolders folders)
    {
        // A lookup accepts a repeated key, of which the first entry is used, and gives an empty
        // group for an unknown one, which TextOf reports as a fault.
        var texts = TextEntry.ReadAll(folders.Sources("lang", "*.csv")).ToLookup(entry => entry.Key);
        return
        [
            ("privacy.html", Page(Policy.Privacy(hasChat: false), GlobalSetLanguages, TextOf)),
            ("privacy-ko.html", Page(Policy.Privacy(hasChat: true), KoreanSetLanguages, TextOf)),
            ("terms.html", Page(Policy.Terms(hasChat: false), GlobalSetLanguages, TextOf)),
            ("terms-ko.html", Page(Policy.Terms(hasChat: true), KoreanSetLanguages, TextOf)),
        ];

        string TextOf(string key, string code) =>
            texts[key].FirstOrDefault()?.Texts[Languages.NameOf(Languages.OfCode(code))]
            ?? throw new ContentException(folders.Source("lang"), $"The policy pages need the text {key}.");
    }

    private static string Page(Policy policy, string[] codes, Func<string, string, string> textOf)
    {
        // A page in one language needs no links.
        var links = codes.Length > 1 ? codes.Select(LinkTo) : [];
        // XElement escapes the texts it is given. The empty string in nav makes it write a closing
        // tag even without links; a self-closed nav would be read by browsers as left open.
        return $"""
            <!DOCTYPE html>
            <html lang="{codes[0]}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            {new XElement("title", $"{textOf(policy.TitleKey, codes[0])} · Morvane")}
            <link rel="stylesheet" href="page.css">
            <header>Morvane</header>
            {new XElement("nav", "", links)}
            {new XElement("main", codes.Select(code => Article(policy, code, key => textOf(key, code))))}
            </html>
            """;
    }

    /// <summary>
    /// The target is the id that Article gives to the same language.
    /// </summary>
    private static XElement LinkTo(string code) => new("a", new XAttribute("href", $"#{code}"), LanguageNames[code]);

    /// <summary>
    /// Each line of a section's text becomes a paragraph of its own.
    /// </summary>
    private static XElement Article(Policy policy, string code, Func<string, string> textOf) => new(
        "article",
        new XAttribute("id", code),
        new XAttribute("lang", code),
        new XElement("h1", textOf(policy.TitleKey)),
        policy.SectionKeys.Select(key => new XElement(
            "section",
            new XElement("h2", textOf(Policy.HeadOf(key))),
            textOf(key).Split('\n').Select(line => new XElement("p", line)))));
}
