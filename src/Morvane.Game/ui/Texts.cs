namespace Morvane.Game;

/// <summary>The texts of the current language, by key.</summary>
public static class Texts
{
    public static string Get(string key) => PermManager.instance.getLanguageString(key);

    public static string ItemName(int itemNo) => Get($"Item_{itemNo}");

    public static string ItemDescription(int itemNo) => Get($"ItemCont_{itemNo}");

    public static string GradeName(int grade) => Get($"Grade_{grade}");

    public static string HeroName(int heroNo) => Get($"HeroName_{heroNo}");

    public static string StatName(int statType) => Get($"StatsType_{statType}");

    /// <summary>The key's text with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments) => string.Format(Get(key), arguments);

    /// <summary>A name such as "Wand Summon", in the language's word order.</summary>
    public static string Compound(string qualifier, string mainWord) => Format("Compound", qualifier, mainWord);

    /// <summary>Wraps a text in a colour tag.</summary>
    public static string Colored(string text, Color color) => $"<color=#{(uint)color.ToSkia() & 0xffffff:x6}>{text}</color>";
}
