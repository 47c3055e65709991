namespace Morvane.Services;

public sealed record RankName(string RankId);

public sealed record RankQuery(string RankId, int Limit);

public sealed record ScoreUpdate(string RankId, RowUpdate Row);

/// <summary>A place in a rank. Equal scores share a rank; <paramref name="Record"/> is the date value that breaks the tie.</summary>
public sealed record RankEntry(string? Nickname, int Rank, long Score, long Record);

/// <summary>What the ranks from <paramref name="StartRank"/> to <paramref name="EndRank"/> are mailed when a week closes.</summary>
public sealed record RewardBand(int StartRank, int EndRank, Gift Gift);
