namespace Morvane.Game;

/// <summary>Orders the rows of a rank list: by the back-end's rank, then by who got there first. Undated rows lead their rank.</summary>
public sealed class RankComparer : IComparer<RankItem>
{
    private const int EarliestDate = 10_000_000;

    /// <summary>Sorts a list and rewrites its ranks as they are shown: by position, with tied rows sharing a number.</summary>
    public static void SortAndNumber(List<RankItem> rows)
    {
        rows.Sort(new RankComparer());
        var keys = rows.ConvertAll(KeyOf);
        for (var i = 0; i < rows.Count; i++)
            rows[i].rank = i > 0 && keys[i] == keys[i - 1] ? rows[i - 1].rank : $"{i + 1}";
    }

    public int Compare(RankItem? x, RankItem? y) => KeyOf(x).CompareTo(KeyOf(y));

    private static (int Rank, int Date) KeyOf(RankItem? row) =>
        (row?.Place ?? int.MaxValue, int.TryParse(row?.record, out var date) && date >= EarliestDate ? date : 0);
}
