using SQLite;

namespace Morvane.Game;

/// <summary>A saved build: each hero's option set and each stat's level.</summary>
public sealed class PresetData
{
    [PrimaryKey]
    public int PresetNo { get; set; }

    /// <summary>"hero:set/…_stat:level/…"; empty or absent while nothing is saved.</summary>
    public string? PresetValue { get; set; }

    public string PresetName { get; set; } = "";
    public string PresetEtc { get; set; } = "";
}
