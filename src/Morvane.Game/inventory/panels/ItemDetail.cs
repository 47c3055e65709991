/*
 * Shows one item in one of several states, each entered through its own method: nothing,
 * description only, a held item, or a recipe's result. All of them end up in ShowTexts, which sets
 * the texts and switches every button off; ShowHeld and ShowResult then switch on the ones they
 * need. The picture's ItemNo decides whether the halo or the hint is visible, so the picture is
 * always updated before the texts.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The selected item's picture, name and description, and the buttons for what can be done with it.</summary>
public sealed class ItemDetail : Image
{
    private const float ButtonWidth = 136;
    private const float ButtonHeight = 44;

    private readonly Image mHalo = Kit.Halo(168, Theme.Gold.Faded(0.4f)).Dock(Align.Centre);
    private readonly Label mHint = Kit.Text(Texts.Get("SelectItem"), color: Theme.SoftText).Fill(160, 16, 16, 16);

    /// <summary>
    /// Sell and Combine share one place, which works because no state shows both. Use ends 136 + 20
    /// = 156 units from the right and Sell begins at 12 + 136 = 148, leaving a gap of 8. Combine
    /// must stay child 4, where ItemListPanelUI looks for its caption.
    /// </summary>
    public ItemDetail()
        : base("UI/Kit/Raised") => AddAll(
        new Widget().At(0, 0, 156, 168).With(mHalo, Picture.Dock(Align.Centre)),
        ItemName.At(160, 10, 332, 30),
        Description.At(160, 42, 332, 68),
        Sell.Dock(Align.BottomRight, -12, -10),
        Combine.Dock(Align.BottomRight, -12, -10),
        Use.Dock(Align.BottomRight, -ButtonWidth - 20, -10),
        mHint);

    public ItemTile Picture { get; } = new(116);
    public Label ItemName { get; } = Kit.Text(size: 20, align: Align.Left, color: Theme.Gold);
    public Label Description { get; } = Kit.Text(size: 14, align: Align.TopLeft, color: Theme.SoftText);
    public TextButton Sell { get; } = Kit.Button(Tone.Gold, "", ButtonWidth, ButtonHeight);
    public TextButton Combine { get; } = Kit.Button(Tone.Confirm, "", ButtonWidth, ButtonHeight);
    public TextButton Use { get; } = Kit.Button(Tone.Confirm, Texts.Get("ToUse"), ButtonWidth, ButtonHeight);

    public void ShowNothing()
    {
        Picture.ShowNothing();
        ShowTexts("", "");
    }

    /// <summary>Shows an item without any button.</summary>
    public void Describe(int itemNo)
    {
        Picture.Show(itemNo);
        ShowTexts(Texts.ItemName(itemNo), $"{Texts.Get("Explanation")} : {Texts.ItemDescription(itemNo)}");
    }

    /// <summary>
    /// Describe comes first, since it replaces the description and hides the buttons. An item
    /// priced at 0 keeps a visible but disabled Sell button that reads NotForSale, and gets no
    /// price line.
    /// </summary>
    public void ShowHeld(ItemInfo item)
    {
        Describe(item.ItemNo);
        var isForSale = item.Price > 0;
        if (isForSale)
            Description.Text += $"\n{Texts.Get("ItemPrice")} : {FormatNumber(item.Price)}";
        Sell.Active = true;
        Sell.Interactable = isForSale;
        Sell.Text = Texts.Get(isForSale ? "ToSell" : "NotForSale");
        Use.Active = item.Type == ITEM_TYPE_USE;
    }

    /// <summary>
    /// Combine stays visible when the item cannot be made and is only disabled.
    /// </summary>
    public void ShowResult(int itemNo, bool canBeMade)
    {
        Describe(itemNo);
        (Combine.Active, Combine.Interactable) = (true, canBeMade);
    }

    private void ShowTexts(string name, string description)
    {
        (ItemName.Text, Description.Text) = (name, description);
        // ItemTile uses -1 for no item, so number 0 counts as an item.
        mHalo.Active = Picture.ItemNo >= 0;
        mHint.Active = !mHalo.Active;
        Sell.Active = Use.Active = Combine.Active = false;
    }
}
