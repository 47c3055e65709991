/*
 * Shows a hero's new look under a ribbon once it is promoted. PromotionHeroPanelUI writes the
 * headline and the button's caption.
 */
namespace Morvane.Game;

/// <summary>Celebrates a promotion.</summary>
public sealed class PromotionResultPanel : Dialog
{
    /// <summary>
    /// Here promotion is the one already reached, whereas PromotionPanel adds 1 to the present one.
    /// </summary>
    public PromotionResultPanel(int heroNo, int promotion)
    {
        Present(new Window { HasHeader = false }.Sized(468, 400).With(
            new PromotionLooks(heroNo, promotion).Dock(Align.Top, 0, 60),
            Kit.Ribbon(400).Dock(Align.Top, 0, -24).With(Kit.Headline()),
            Close.Dock(Align.Bottom, 0, -24),
            Kit.Text(Texts.Format("WarnningMsg_58", promotion), Theme.TitleSize, color: Theme.Gold).Across(274, 40, Theme.Margin)));
        AddComponent(new PromotionHeroPanelUI());
    }

    public TextButton Close { get; } = Kit.Button(Tone.Confirm, width: 200);
}

/// <summary>
/// Child 1 is the ribbon that holds the headline, and child 2 is Close.
/// </summary>
public sealed class PromotionHeroPanelUI() : CaptionBinder(("0/1/0", "Congratulations"), ("0/2/0", "Check"));
