using System.Text.RegularExpressions;

namespace Morvane.Game;

/// <summary>Places in a rank, as the current language writes them.</summary>
public static partial class RankText
{
    /// <summary>"4위", "4th". Only English needs its own texts for the places that end in 1, 2 and 3.</summary>
    public static string Place(int rank) =>
        Texts.Format(rank % 10 is >= 1 and <= 3 && rank / 10 % 10 != 1 ? $"RankUnit_{rank % 10}" : "RankUnit", rank);

    /// <summary>Spells out the range in a reward post's last bracket, as in "Weekly Reward (4-10)". Other titles stay.</summary>
    public static string PostTitle(string title)
    {
        if (LastBracket().Match(title) is not { Success: true, Groups: var parts })
            return title;

        var (first, last) = (int.Parse(parts["first"].Value), int.Parse(parts["last"].Value));
        return parts["head"].Value + (first == last ? Place(first) : $"{Place(first)} ~ {Place(last)}");
    }

    [GeneratedRegex(@"^(?<head>.*)\(\s*(?<first>[0-9]{1,9})\s*-\s*(?<last>[0-9]{1,9})\s*\)[^(]*$")]
    private static partial Regex LastBracket();
}
