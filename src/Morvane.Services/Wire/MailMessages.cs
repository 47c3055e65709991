namespace Morvane.Services;

/// <summary><paramref name="ItemCount"/> units of <paramref name="Num"/> each of a reward such as "Reward_0" or "Item_9".</summary>
public sealed record Gift(string ItemName, int Num, int ItemCount = 1);

public enum PostKind
{
    Admin = 0,
    RankReward = 2,
}

public sealed record Post(string Id, string Title, string Content, string? Author, DateTime ExpiresAt, Gift[] Gifts);

public sealed record PostQuery(PostKind Kind, int Limit);

public sealed record PostAddress(PostKind Kind, string Id);

public sealed record CouponCode(string Code);

public sealed record RedeemedCoupon(string Id, Gift[] Gifts);
