namespace Morvane.Game;

/// <summary>The reward of a redeemed coupon.</summary>
public sealed record CouponItem(string uuid, string chartFileName, string itemID, string itemName, int num, int itemCount);
