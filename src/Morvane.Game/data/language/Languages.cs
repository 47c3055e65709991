namespace Morvane.Game;

/// <summary>The language resource and the names of the languages in it.</summary>
public static class Languages
{
    /// <summary>The resource's place in the package.</summary>
    public const string Resource = "LanguageSet/lang.xml";

    public const string Korean = "Korean";
    public const string English = "English";
    public const string Vietnamese = "Vietnam";
    public const string Thai = "Thailand";

    /// <summary>The LANGUAGE_ value of a two-letter code; English for any that the game does not speak.</summary>
    public static int OfCode(string code) => code switch
    {
        "ko" => GameValues.LANGUAGE_KOREAN,
        "vi" => GameValues.LANGUAGE_VIETNAM,
        "th" => GameValues.LANGUAGE_THAILAND,
        _ => GameValues.LANGUAGE_ENGLISH,
    };

    /// <summary>The name of a LANGUAGE_ value; English for any number that is none.</summary>
    public static string NameOf(int language) => language switch
    {
        GameValues.LANGUAGE_KOREAN => Korean,
        GameValues.LANGUAGE_VIETNAM => Vietnamese,
        GameValues.LANGUAGE_THAILAND => Thai,
        _ => English,
    };
}
