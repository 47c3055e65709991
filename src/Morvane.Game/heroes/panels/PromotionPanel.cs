/*
 * Asks for confirmation before a promotion, showing both looks, the gain and the item needed. It
 * only displays the number of items held, and the promotion itself is left to whoever handles
 * Confirm.
 */
namespace Morvane.Game;

/// <summary>Asks whether to promote a hero, and says what that gives and takes.</summary>
public sealed class PromotionPanel : Dialog
{
    /// <summary>
    /// hero.Promotion is still the old one: from 0, the text keys end in 0 and the looks show 0 and
    /// 1.
    /// </summary>
    public PromotionPanel(HeroesData hero, PromotionStep step, int itemsHeld) => Frame(
        width: 468,
        Kit.Title(Texts.Get("Quest2_5")),
        new PromotionLooks(hero.HeroNo, hero.Promotion + 1),
        Kit.Paragraph(Texts.Get($"PromotionPower_{hero.Promotion}"), size: 16, color: Theme.Text),
        Kit.Well().Across(0, 72, Theme.Margin).With(
            Kit.Icon(Icons.Item(step.ItemNo), 56).Dock(Align.Left, 12),
            Kit.Text(Texts.Get($"PromotionNeedItem_{hero.Promotion}"), 17, Align.Left).Fill(80, 4, 100, 4),
            Kit.Text($"{itemsHeld}/1", 17, Align.Right, itemsHeld > 0 ? Theme.Good : Theme.Bad).Fill(336, 4, 16, 4)),
        new Row(Theme.ButtonHeight, gap: 12).With(Cancel, Confirm));

    public TextButton Confirm { get; } = Kit.Button(Tone.Promote, Texts.Get("Enhance"), width: 200);
    public TextButton Cancel { get; } = Kit.Button(Tone.Neutral, Texts.Get("Close"));
}
