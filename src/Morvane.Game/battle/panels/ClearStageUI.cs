namespace Morvane.Game;

/// <summary>The captions of the <see cref="ClearRewardPanel"/> that ends a dungeon.</summary>
public sealed class ClearStageUI() : CaptionBinder(("0/2/0", "ClearReward"), ("0/4/0", "Check"), ("1/0", "Out"));
