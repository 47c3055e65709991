using SQLite;

namespace Morvane.Game;

/// <summary>The progress in one stage category.</summary>
public sealed class StageData
{
    /// <summary>The category.</summary>
    [PrimaryKey]
    public int TypeNo { get; set; }

    /// <summary>The stage to resume at, or the last one that may be entered.</summary>
    public int LastStageNo { get; set; }

    public int MaxStageNo { get; set; }
    public int DeckNo { get; set; }

    /// <summary>The best result; in the promotion dungeon, a bit per cleared stage.</summary>
    public long BestScore { get; set; }

    /// <summary>The basic stage's average run, in seconds.</summary>
    public int ClearTime { get; set; }
}
