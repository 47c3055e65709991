using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The card of a piece of equipment, with its grade, or of items or a currency, with their count.</summary>
public sealed class GoodsCard : SummonCard
{
    private GoodsCard(string back, string picture, string caption, Splendour splendour, Color light)
        : base(splendour, light)
    {
        (Picture, Caption) = (picture, caption);
        Face.With(
            new Image(back).Fill(),
            Kit.Icon(picture, 82).Dock(Align.Top, 0, 9),
            Strip().With(Kit.Text(caption, Theme.TitleSize).Fill(4, -2, 4, -2)));
    }

    public string Picture { get; }

    public string Caption { get; }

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
        return new(kind.Back(grade), kind.Picture(piece.ChartNo), EquipmentText.Grade(grade), splendour, EquipmentText.GradeColor(grade));
    }

    public static GoodsCard Of(string picture, string count) =>
        new("UI/Treasure/TreasureBack_-1", picture, count, Splendour.Fine, Theme.Gold);

    public static GoodsCard OfItem(int itemNo, int count) => Of($"UI/Item/Item_{itemNo}", FormatInteger(count));
}
