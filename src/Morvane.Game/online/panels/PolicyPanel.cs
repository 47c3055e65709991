/*
 * Shows a policy as a scrolling list of headed sections, in a window that fits short texts and
 * stops growing at a set height.
 */
namespace Morvane.Game;

/// <summary>The privacy policy or the terms of use.</summary>
public sealed class PolicyPanel : Dialog
{
    private const float WindowWidth = 500;
    private const float TallestWindow = 800;
    private const float ListTop = 72;
    private const float ListBottom = 24;

    public PolicyPanel(Policy policy)
    {
        // The width is set before the sections are added, since their total height decides the
        // window's height below.
        var sections = new Column(gap: 6) { Width = WindowWidth - 2 * Theme.Margin, Padding = new Insets(0, 12, 0, 4) }
            .With(policy.SectionKeys.SelectMany(Section));
        // Sections 400.3 high give 72 + 401 + 24 = 497; at 900 the sum of 996 is cut to 800 and
        // the rest is scrolled.
        FrameWithClose(Close, WindowWidth, Math.Min(TallestWindow, ListTop + MathF.Ceiling(sections.Height) + ListBottom),
            Kit.Title(Texts.Get(policy.TitleKey)),
            Kit.Well().Fill(Theme.Margin, ListTop - 4, Theme.Margin, ListBottom - 4),
            Kit.List(sections).Fill(Theme.Margin, ListTop, Theme.Margin, ListBottom));
    }

    public Button Close { get; } = Kit.CloseButton();

    private static IEnumerable<Node> Section(string key) =>
    [
        Kit.Paragraph(Texts.Get(Policy.HeadOf(key)), Align.Left, Theme.HeadingSize, Theme.Gold),
        Kit.Paragraph(Texts.Get(key), Align.Left),
        new Widget().Sized(8),
    ];
}
