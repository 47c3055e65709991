using SQLite;

namespace Morvane.Game;

/// <summary>A purchase. The back-end keeps these, so the player file has no such table.</summary>
public sealed class InAppItemData
{
    [PrimaryKey]
    public int No { get; set; }

    public int InAppNo { get; set; }
    public string PurchaseDate { get; set; } = "";
    public int IsSuccess { get; set; }
}
