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

    /// <summary>The name of a LANGUAGE_ value; English for any number that is none.</summary>
    public static string NameOf(int language) => language switch
    {
        GameValues.LANGUAGE_KOREAN => Korean,
        GameValues.LANGUAGE_VIETNAM => Vietnamese,
        GameValues.LANGUAGE_THAILAND => Thai,
        _ => English,
    };
}
