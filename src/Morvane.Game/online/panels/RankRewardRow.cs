/*
 * Turns a reward band into a row with a place or range, an amount and a picture.
 */
namespace Morvane.Game;

/// <summary>A band of the weekly rank and its reward.</summary>
public sealed class RankRewardRow : PlaceRow
{
    /// <summary>
    /// A band 1 to 1 passes place 1 and gets a medal. A band 4 to 10 passes null and shows "~ "
    /// before the text for place 10.
    /// </summary>
    public RankRewardRow(RankRewardItem band)
        : base("UI/Kit/Raised", IsSingle(band) ? band.startRank : null, (IsSingle(band) ? "" : "~ ") + RankText.Place(band.endRank), 144)
    {
        Count = Add(Kit.Text(GameValues.FormatInteger(band.num), 20, Align.Right, Theme.Gold).Sized(140, 46).Dock(Align.TopRight, -64, 4));
        Add(new Image(UPostChartItem.PictureOf(band.itemName)).Sized(40).Dock(Align.Right, -16, -1));
    }

    public Label Count { get; }

    private static bool IsSingle(RankRewardItem band) => band.startRank == band.endRank;
}
