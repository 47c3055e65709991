using SQLite;

namespace Morvane.Game;

/// <summary>A setting that the operator can change while the game runs.</summary>
public sealed record GameInfo
{
    /// <summary>A GAMEINFO_ value.</summary>
    [PrimaryKey]
    public int No { get; set; }

    public string Data { get; set; } = "";

    public int AsInt() => int.Parse(Data);

    public float AsFloat() => float.Parse(Data);

    public double AsDouble() => double.Parse(Data);
}
