using Morvane.Services;

namespace Morvane.Game;

/// <summary>A row of a rank list. Its values are "-" for an unranked player, and absent until the back-end has answered.</summary>
public sealed class RankItem
{
    public const string dash = "-";

    public string? nickname { get; set; }
    public string? score { get; set; }
    public string? rank { get; set; }
    public string? record { get; set; }

    /// <summary>The row of a player who has no rank.</summary>
    public static RankItem EmptyRank => new() { nickname = dash, score = dash, rank = dash };

    /// <summary>The rank as a number, if it is one.</summary>
    public int? Place => int.TryParse(rank, out var place) ? place : null;

    public static RankItem Of(RankEntry entry) =>
        new() { nickname = entry.Nickname ?? dash, score = $"{entry.Score}", rank = $"{entry.Rank}", record = $"{entry.Record}" };

    public override string ToString() => $"[RankItem: nickname={nickname}, score={score}, rank={rank}, record={record}]";
}
