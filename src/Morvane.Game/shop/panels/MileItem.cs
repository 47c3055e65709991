/*
 * Makes a pressable tile out of a mileage article, and keeps the article's number so that a press
 * can be traced back to it.
 */
namespace Morvane.Game;

/// <summary>One article in the mileage shop's list.</summary>
public sealed class MileItem : Button
{
    private readonly MileGoods mGoods = new MileGoods(80).Dock(Align.Top, 0, 10);
    private readonly Label mAmount = Kit.Text(align: Align.Right).At(14, 66, 74, 22);
    private readonly Label mPrice = Kit.Text(size: Theme.HeadingSize, color: Theme.Gold).At(42, 94, 52, 28);

    public MileItem()
        : base(Sprites.Find("UI/Kit/Raised")) => this.Lively().With(mGoods, mAmount, mPrice, Kit.Icon(Icons.Mileage, 26).At(18, 95));

    /// <summary>
    /// Show sets this along with the picture and figures; before the first Show it is 0.
    /// </summary>
    public int MileNo { get; private set; }

    public void Show(MilePointInfo article)
    {
        MileNo = article.MileNo;
        mGoods.Show(article);
        mAmount.Text = GameValues.FormatNumber(article.ItemCount);
        // The price is written in full, while the amount above goes through the shared number
        // format.
        mPrice.Text = $"{article.MilePointCount}";
    }
}
