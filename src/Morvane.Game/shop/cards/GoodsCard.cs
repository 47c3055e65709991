using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The card of a piece of equipment, with its grade, or of items or a currency, with their count.</summary>
public sealed class GoodsCard : SummonCard
{
    private readonly Label mName = StripText("");
    private readonly Label mCount = StripText("");

    private GoodsCard(string back, string picture, Splendour splendour, Color light)
        : base(splendour, light)
    {
        Picture = picture;
        Face.With(new Image(back).Fill().With(OnStrip(Kit.Pill())), Kit.Icon(picture, 82).Dock(Align.Top, 0, 9), mName, mCount);
    }

    public string Picture { get; }

    /// <summary>The grade or the count: a card has one of the two.</summary>
    public string Caption => mName.Text + mCount.Text;

    public static GoodsCard Of(IEquipmentInfo piece)
    {
        var kind = EquipmentKind.Of(piece);
        var grade = piece.Grade;
        var splendour = grade switch
        {
            >= GRADE_S => Splendour.Legendary,
            GRADE_A => Splendour.Rare,
            GRADE_B => Splendour.Fine,
            _ => Splendour.Plain,
        };
        return new(kind.Back(grade), kind.Picture(piece.ChartNo), splendour, EquipmentTexts.GradeColor(grade))
        {
            mName = { Text = EquipmentTexts.Grade(grade) },
        };
    }

    public static GoodsCard Of(string picture, string count) =>
        new("UI/Treasure/TreasureBack_-1", picture, Splendour.Fine, Theme.Gold) { mCount = { Text = count } };

    public static GoodsCard OfItem(int itemNo, int count) => Of(Icons.Item(itemNo), FormatInteger(count));
}
