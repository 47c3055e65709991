namespace Morvane.Game;

/// <summary>What the weekly ranks from <paramref name="startRank"/> to <paramref name="endRank"/> are mailed.</summary>
public sealed record RankRewardItem(int startRank, int endRank, string itemName, int num);
