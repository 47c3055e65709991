/*
 * Builds a single offer that sells the same support item through two buttons, one for each
 * currency, with the player's balances beneath. The page only displays: buying is left to whoever
 * binds BuyForCrystals and BuyForDice.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Sells charges of the support skill, for crystals or for option dice.</summary>
public sealed class SupportPage : Widget
{
    private static readonly string Scroll = Icons.Item(ITEM_HELP_STOP);
    /// <summary>
    /// Static, so it is set before the instance initializer of BuyForDice reads it.
    /// </summary>
    private static readonly string Dice = Icons.Item(ITEM_OPTION_DICE);

    public SupportPage()
    {
        var offer = new Image("UI/Shop/repeat_2").Across(0, 696).With(
            Kit.Rays(440, Color.White.Faded(0.6f)).Dock(Align.Top, 0, 8),
            Kit.Icon(Scroll, 168).Dock(Align.Top, 0, 144),
            Kit.Ribbon(380).Dock(Align.Top, 0, 24),
            Kit.Text(size: Theme.TitleSize).Across(28, 40, margin: 116),
            Kit.Well().Across(376, 164, margin: 20).With(
                Kit.Text(Texts.ItemName(ITEM_HELP_STOP), Theme.TitleSize, color: Theme.Gold).Across(12, 32, margin: 16),
                Kit.Text(Texts.ItemDescription(ITEM_HELP_STOP), color: Theme.SoftText).Across(48, 56, margin: 24),
                Held(Scroll, ITEM_HELP_STOP).Dock(Align.Bottom, 0, -16)),
            BuyForCrystals.At(20, 560),
            BuyForDice.Dock(Align.TopRight, -20, 560),
            new Balance(Icons.Crystal, () => MainGameManager.instance.Crystal).At(62, 644),
            Held(Dice, ITEM_OPTION_DICE).Dock(Align.TopRight, -62, 644));
        Add(Kit.List(new Column().With(offer), nested: true).Fill());
    }

    public ToneButton BuyForCrystals { get; } = BuyButton(Tone.Confirm, Icons.Crystal);

    public ToneButton BuyForDice { get; } = BuyButton(Tone.Promote, Dice);

    /// <summary>
    /// Hands over a function rather than a number, so the count can be read anew whenever the
    /// balance asks for it.
    /// </summary>
    private static Balance Held(string icon, int itemNo) => new(icon, () => ItemManager.instance.getItemDataCount(itemNo));

    /// <summary>
    /// Both buttons print the same ShopManager.HelpSkillPrice and differ only in tone and currency
    /// icon. The price is read once, when the page is built, so a later change would not show on an
    /// existing page.
    /// </summary>
    private static ToneButton BuyButton(Tone tone, string currency) => Kit.BareButton(tone, 232, 72).With(
        Kit.Text(Texts.Get("Purchase"), Theme.HeadingSize).Across(5, 28, margin: 8),
        new Amount(currency, FormatInteger(ShopManager.HelpSkillPrice), Theme.HeadingSize).Dock(Align.Top, 0, 32));
}
