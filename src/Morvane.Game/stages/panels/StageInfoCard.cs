namespace Morvane.Game;

/// <summary>One thing that a stage pays: its picture, the amount and, for a drop, the chance.</summary>
public sealed class StageInfoCard : Image
{
    private StageInfoCard(string icon, string amount, string chance)
        : base("UI/Kit/Raised")
    {
        Amount = Kit.Text(amount).Fill(46, 4, 4, chance.Length > 0 ? 26 : 6);
        Chance = Kit.Text(chance, Theme.SmallSize, color: Theme.Good).Fill(46, 26, 4, 8);
        this.With(Kit.Icon(icon, 40).Dock(Align.Left, 6, -1), Amount, Chance);
    }

    public Label Amount { get; }
    public Label Chance { get; }

    public static StageInfoCard OfCurrency(int type, double amount) => new(Icons.Currency(type), GameValues.FormatNumber(amount), "");

    public static StageInfoCard OfItem(int itemNo, string amount, string chance = "") => new(Icons.Item(itemNo), amount, chance);
}
