namespace Morvane.Backend;

/// <summary>A rank list and the columns that it is taken from. With <paramref name="Weekly"/> it closes every week.</summary>
public sealed record RankDefinition(string Id, string Table, string ScoreColumn, string RecordColumn, RewardMail? Weekly = null);

/// <summary>The wording of a weekly rank's reward posts; the band is added to the title.</summary>
public sealed record RewardMail(string Title, string Content);
