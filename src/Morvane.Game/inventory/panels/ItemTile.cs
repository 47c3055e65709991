namespace Morvane.Game;

/// <summary>An item on the background of its type, with a count in the corner.</summary>
public sealed class ItemTile : Button
{
    private static readonly Color LackingTint = Color.Bytes(130, 130, 130);

    private readonly Image mIcon;
    private readonly Label mCount;

    public ItemTile(float size = 76)
    {
        mIcon = new Image().Fill(size * 0.1f);
        mCount = Kit.Text("", size >= 72 ? Theme.BodySize : Theme.SmallSize, Align.BottomRight).Fill(4, 4, 6, 3);
        this.Sized(size).With(mIcon, mCount, Selection).ShowNothing();
    }

    public int ItemNo { get; private set; }

    public Image Selection { get; } = Kit.Selection();

    /// <summary>A tile without a handler is only a picture, and leaves the press to the card that it lies on.</summary>
    public override bool TakesPresses => HasPressHandler;

    /// <summary>Greyed, as an ingredient of which too few are held.</summary>
    public bool IsLacking
    {
        get;
        set
        {
            field = value;
            Tint = mIcon.Tint = value ? LackingTint : Color.White;
        }
    }

    public ItemTile Show(int itemNo, string count = "")
    {
        (ItemNo, mCount.Text) = (itemNo, count);
        SetSprite($"UI/Item/ItemBack_{ItemManager.InfoOf(itemNo).Type}");
        mIcon.SetSprite(Icons.Item(itemNo));
        return this;
    }

    public ItemTile ShowNothing()
    {
        (ItemNo, mCount.Text, mIcon.Sprite) = (-1, "", null);
        SetSprite("UI/Item/ItemBack_-1");
        return this;
    }
}
