namespace Morvane.Game;

/// <summary>Asks how many of an item to sell or use.</summary>
public sealed class ItemCountNotice : ItemNotice
{
    public ItemCountNotice(string title, int itemNo, int heldCount) =>
        Ask(title, itemNo, heldCount, Minus, Kit.Well().Sized(112, 44).With(Count), Plus);

    public Label Count { get; } = Kit.Text("1", Theme.HeadingSize).Fill();
}
