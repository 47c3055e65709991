namespace Morvane.Backend;

/// <summary>
/// Codes that each account can redeem once. Case and blanks around a code do not count. Codes that fail are counted for each account
/// and each address over the last while, and past a few more are refused before they are looked up, so that codes cannot be guessed.
/// </summary>
internal static class Coupons
{
    public const int FailuresPerAccount = 10;
    public const int FailuresPerAddress = 30;

    public static readonly TimeSpan FailureWindow = TimeSpan.FromMinutes(15);

    private static readonly CountedTries Failures = new("coupon_failures", "failed_at", FailureWindow, FailuresPerAddress, "failed coupons")
    {
        ByName = ("account_id", FailuresPerAccount, "for this account"),
    };

    public static void Add(Store store, string code, Gift gift, int? uses, TimeSpan? life)
    {
        long? expiry = life is { } span ? store.After(span) : null;
        var added = store.Execute(
            "INSERT INTO coupons (code, gifts, uses_left, expires_at) VALUES (@code, @gifts, @uses, @expiry) ON CONFLICT DO NOTHING",
            new { code = KeyOf(code), gifts = WireJson.Write<Gift[]>([gift]), uses, expiry });
        Require.That(added == 1, Status.Conflict, "a coupon with this code exists");
    }

    /// <summary>Starts its own transactions, so that a failure is still counted when the redeeming is undone.</summary>
    public static RedeemedCoupon Redeem(Store store, (long Account, string? From) caller, CouponCode coupon)
    {
        Failures.Check(store, caller.Account, caller.From);
        try
        {
            return store.Atomically(() => Take(store, caller.Account, coupon));
        }
        catch (RefusalException refusal) when (refusal.StatusCode < Status.ServerError)
        {
            Failures.Count(store, caller.Account, caller.From);
            throw;
        }
    }

    private static RedeemedCoupon Take(Store store, long account, CouponCode coupon)
    {
        var (id, gifts, expiry) = store.First<(long, byte[], long?)>(
            "SELECT id, gifts, expires_at FROM coupons WHERE code = @code", new { code = KeyOf(coupon.Code) });
        Require.That(id != 0, Status.NotFound, "no such coupon");
        Require.That(expiry is null || expiry > store.Now, Status.Gone, "the coupon has expired");

        var key = new { id, account };
        var added = store.Execute("INSERT INTO coupon_receipts (coupon_id, account_id) VALUES (@id, @account) ON CONFLICT DO NOTHING", key);
        Require.That(added == 1, Status.Conflict, "the coupon has been redeemed");
        var taken = store.Execute("UPDATE coupons SET uses_left = uses_left - 1 WHERE id = @id AND COALESCE(uses_left, 1) > 0", key);
        Require.That(taken == 1, Status.Gone, "the coupon is used up");
        return new RedeemedCoupon($"{id}", WireJson.Read<Gift[]>(gifts));
    }

    private static string KeyOf(string code) => Require.Text(code.Trim(), "a coupon code", Require.NameLength).ToUpperInvariant();
}
