/*
 * Provides the frame and buttons of a count dialog, which a derived constructor such as
 * ItemCountNotice's assembles by calling Ask.
 */
namespace Morvane.Game;

/// <summary>Asks how many of an item, between a minus and a plus button.</summary>
public abstract class ItemNotice : Dialog
{
    public Button Minus { get; } = Kit.MinusButton();
    public Button Plus { get; } = Kit.PlusButton();
    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"));
    public TextButton Cancel { get; } = Kit.Button(Tone.Neutral, Texts.Get("Cancel"));

    /// <summary>
    /// The caller passes the whole middle row from left to right, including Minus and Plus; a
    /// button left out of countRow is not placed. The heldCount appears on the tile only and limits
    /// nothing here.
    /// </summary>
    protected void Ask(string title, int itemNo, int heldCount, params ReadOnlySpan<Node> countRow) => Frame(420,
        Kit.Title(title),
        new Widget().Sized(96).With(
            Kit.Halo(168, Theme.Gold.Faded(0.4f)).Dock(Align.Centre),
            new ItemTile(96).Show(itemNo, $"{heldCount}")),
        Kit.Paragraph(Texts.ItemName(itemNo), size: Theme.HeadingSize, color: Theme.Gold),
        new Row(52, gap: 8).With(countRow),
        new Row(Theme.ButtonHeight, gap: 12).With(Cancel, Confirm));
}
