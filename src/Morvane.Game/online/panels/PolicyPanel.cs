namespace Morvane.Game;

/// <summary>The privacy policy or the terms of use. The Korean server set's have a section on its chat.</summary>
public sealed class PolicyPanel : ClosableDialog
{
    private PolicyPanel(string title, IEnumerable<string> sectionKeys)
    {
        var sections = new Column(gap: 6) { Padding = new Insets(0, 12, 0, 4) }.With(sectionKeys.SelectMany(Section));
        FrameWithClose(500, 760,
            Kit.Title(title),
            Kit.Well().Fill(Theme.Margin, 68, Theme.Margin, 20),
            Kit.List(sections).Fill(Theme.Margin, 72, Theme.Margin, 24));
    }

    public static PolicyPanel Privacy(bool hasChat) => new(
        Texts.Get("PrivacyPolicy"),
        ["PrivacyAsked", "PrivacyDevice", "PrivacyServer", .. Only(hasChat, "PrivacyChat"), "PrivacyShared", "PrivacyRemoval"]);

    public static PolicyPanel Terms(bool hasChat) => new(
        Texts.Get("TermsofUse"),
        ["TermsFree", "TermsAccount", "TermsConduct", .. Only(hasChat, "TermsChat"), "TermsService"]);

    private static string[] Only(bool isWanted, string key) => isWanted ? [key] : [];

    private static IEnumerable<Node> Section(string key) =>
    [
        Kit.Paragraph(Texts.Get($"{key}_Head"), Align.Left, Theme.HeadingSize, Theme.Gold),
        Kit.Paragraph(Texts.Get(key), Align.Left),
        new Widget().Sized(8),
    ];
}
