namespace Morvane.Game;

/// <summary>The privacy policy or the terms of use. The Korean server set's have a section on its chat.</summary>
public sealed class PolicyPanel : Dialog
{
    private const float WindowWidth = 500;
    private const float TallestWindow = 800;
    private const float ListTop = 72;
    private const float ListBottom = 24;

    private PolicyPanel(string title, IEnumerable<string> sectionKeys)
    {
        var sections = new Column(gap: 6) { Width = WindowWidth - 2 * Theme.Margin, Padding = new Insets(0, 12, 0, 4) }
            .With(sectionKeys.SelectMany(Section));
        FrameWithClose(Close, WindowWidth, Math.Min(TallestWindow, ListTop + MathF.Ceiling(sections.Height) + ListBottom),
            Kit.Title(title),
            Kit.Well().Fill(Theme.Margin, ListTop - 4, Theme.Margin, ListBottom - 4),
            Kit.List(sections).Fill(Theme.Margin, ListTop, Theme.Margin, ListBottom));
    }

    public Button Close { get; } = Kit.CloseButton();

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
