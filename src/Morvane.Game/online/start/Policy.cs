namespace Morvane.Game;

/// <summary>The privacy policy or the terms of use, as text keys. The Korean server set's have a section on its chat.</summary>
public sealed record Policy(string TitleKey, IReadOnlyList<string> SectionKeys)
{
    public static Policy Privacy(bool hasChat) => new(
        "PrivacyPolicy",
        ["PrivacyAsked", "PrivacyDevice", "PrivacyServer", .. Only(hasChat, "PrivacyChat"), "PrivacyShared", "PrivacyRemoval"]);

    public static Policy Terms(bool hasChat) => new(
        "TermsofUse",
        ["TermsFree", "TermsAccount", "TermsConduct", .. Only(hasChat, "TermsChat"), "TermsService"]);

    /// <summary>The key of a section's heading.</summary>
    public static string HeadOf(string sectionKey) => $"{sectionKey}_Head";

    private static string[] Only(bool isWanted, string key) => isWanted ? [key] : [];
}
