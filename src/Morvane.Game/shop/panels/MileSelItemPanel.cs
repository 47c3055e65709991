/*
 * Turns an article and a typed count into a cost that can be compared with the player's mile
 * points. Show fills in the picture and texts and remembers the article; from then on ShowCost
 * runs at every step and prices whatever the count field holds. The buttons and the field are
 * exposed for the owner to wire, as nothing here buys or changes the count.
 */
namespace Morvane.Game;

/// <summary>Asks how many of a mileage article to buy, and shows what they come to.</summary>
public sealed class MileSelItemPanel : Dialog
{
    private readonly MileGoods mGoods = new MileGoods(104).Dock(Align.Top, 0, 76);
    private readonly Label mUnit = Kit.Text(color: Theme.Gold).Across(186, 24, margin: 24);
    private readonly Label mName = Kit.Title();
    private readonly Label mDescription = Kit.Text(color: Theme.SoftText).Across(212, 68, margin: 28);
    private readonly Amount mCost = new(Icons.Mileage, size: Theme.HeadingSize);
    private MilePointInfo? mArticle;
    private string? mPricedText;

    public MileSelItemPanel()
    {
        var countGroup = Kit.Well().Across(288, 108, margin: 24).With(
            mCost.Dock(Align.Bottom, 0, -10),
            Count.Sized(148, 44).Dock(Align.Top, 0, 14),
            Minus.Dock(Align.Top, -104, 14),
            Plus.Dock(Align.Top, 104, 14));
        // The caption binder finds the button texts by child position, 0/4/0 and 0/5/0, so Buy and
        // Cancel must stay fifth and sixth in this list.
        Frame(420, 484, mGoods, mUnit, mName, mDescription, Buy.At(216, 412), Cancel.At(24, 412), countGroup);
        this.Carrying(new MileSelItemPanelUI()).EveryStep(ShowCost);
    }

    public TextButton Buy { get; } = Kit.Button(Tone.Confirm, width: 180);
    public TextButton Cancel { get; } = Kit.Button(Tone.Neutral, width: 180);
    public InputField Count { get; } = Kit.CountField();
    public ToneButton Minus { get; } = Kit.MinusButton();
    public ToneButton Plus { get; } = Kit.PlusButton();

    public void Show(MilePointInfo article)
    {
        // The number is a hero's or an item's depending on ItemType, so it must not be looked up
        // before that is checked below.
        var (no, each) = (article.ItemType2, $"×{GameValues.FormatInteger(article.ItemCount)}");
        mArticle = article;
        mGoods.Show(article);
        (mName.Text, mDescription.Text, mUnit.Text) = article.ItemType == GameValues.MILE_TYPE_HERO
            ? (Texts.Get("ShopHeroCard"), Texts.Get("GetShopHeroCard"), $"{Texts.HeroName(no)} {each}")
            : (Texts.ItemName(no), Texts.ItemDescription(no), each);
    }

    private void ShowCost()
    {
        // The step runs all the time, so text that has already been priced is passed over; before
        // the first Show there is no article to price.
        if (mArticle is null || Count.Text == mPricedText)
            return;

        mPricedText = Count.Text;
        // A count that gives no order costs 0. With 250 points, a cost of 300 reads "300 / 250"
        // with the 300 in the bad colour; a cost of exactly 250 stays gold.
        var (cost, balance) = (MileOrder.Read(mArticle, mPricedText)?.Cost ?? 0, MainGameManager.instance.Milepoint);
        mCost.Text = $"{Texts.Colored($"{cost:#,0}", cost > balance ? Theme.Bad : Theme.Gold)} / {balance:#,0}";
    }
}

public sealed class MileSelItemPanelUI() : CaptionBinder(("0/4/0", "Purchase"), ("0/5/0", "Close"));
