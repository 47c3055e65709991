using System.Xml.Linq;

namespace Morvane.Game;

/// <summary>The texts of one language, by key.</summary>
public sealed class Lang
{
    private readonly Dictionary<string, string> mStrings = [];

    /// <param name="path">The language resource itself, as XML text.</param>
    /// <param name="language">One of the names in <see cref="Languages"/>.</param>
    /// <param name="web">Asks for the language from the web, which offers none.</param>
    public Lang(string path, string language, bool web)
    {
        if (web)
            setLanguageWeb(language);
        else
            setLanguage(path, language);
    }

    public IReadOnlyDictionary<string, string> Strings => mStrings;

    /// <summary>The table of a LANGUAGE_ value, from the running game's package.</summary>
    public static Lang Load(int language)
    {
        var resource = File.ReadAllText(Path.Combine(Runtime.Current.Platform.PackageFolder, Languages.Resource));
        return new Lang(resource, Languages.NameOf(language), web: false);
    }

    /// <summary>The text of a key, or "" when this language lacks it.</summary>
    public string getString(string name)
    {
        if (mStrings.TryGetValue(name, out var text))
            return text;

        Log.Error($"The specified string does not exist: {name}");
        return "";
    }

    private void setLanguage(string xmlText, string language)
    {
        var sections = XElement.Parse(xmlText).Descendants(language).ToList();
        if (sections.Count == 0)
            ReportMissing(language);

        foreach (var entry in sections.Elements())
            mStrings.TryAdd(entry.Name.LocalName, entry.Value);
    }

    private static void setLanguageWeb(string language) => ReportMissing(language);

    private static void ReportMissing(string language) => Log.Error($"The specified language does not exist: {language}");
}
