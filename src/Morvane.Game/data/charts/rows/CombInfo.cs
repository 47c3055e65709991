using SQLite;

namespace Morvane.Game;

/// <summary>A recipe in a layout that no chart uses; see <see cref="CombItemInfo"/>.</summary>
public sealed class CombInfo
{
    [PrimaryKey]
    public int CombNo { get; set; }

    public string ItemNoStr { get; set; } = "";
    public string ItemCntStr { get; set; } = "";
    public int NeedCont { get; set; }
}
