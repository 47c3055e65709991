namespace Morvane.Game;

/// <summary>A row of a rank list. Its values are "-" for an unranked player, and absent until the back-end has answered.</summary>
public sealed class RankItem
{
    public const string dash = "-";

    public string? nickname { get; set; }
    public string? score { get; set; }
    public string? rank { get; set; }
    public string? record { get; set; }

    public override string ToString() => $"[RankItem: nickname={nickname}, score={score}, rank={rank}, record={record}]";
}
