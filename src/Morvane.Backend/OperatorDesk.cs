using System.Globalization;

namespace Morvane.Backend;

/// <summary>What the person who runs a back-end can do. None of it is reachable over the network.</summary>
/// <remarks>Every method throws <see cref="RefusalException"/>, having changed nothing, when its arguments are at fault.</remarks>
public sealed class OperatorDesk
{
    private const int MinPasswordLength = 6;

    private readonly GameBackend mBackend;

    internal OperatorDesk(GameBackend backend) => mBackend = backend;

    /// <summary>Mails one player, or everybody when no nickname is given.</summary>
    public void SendPost(PostDraft post, string? toNickname = null) => Change(store =>
    {
        foreach (var gift in post.Gifts)
            RequireGrantable(gift, mBackend.Config.MailItems);

        long? account = toNickname is null
            ? null
            : Profiles.Find(store, toNickname) ?? throw new RefusalException(Status.NotFound, $"nobody is called {toNickname}");
        Posts.Add(store, PostKind.Admin, account, post);
    });

    /// <summary>Without <paramref name="uses"/> any number of players can redeem it; without a life it never expires.</summary>
    public void CreateCoupon(string code, Gift gift, int? uses = null, TimeSpan? life = null) => Change(store =>
    {
        RequireGrantable(gift, mBackend.Config.CouponItems);
        Coupons.Add(store, code, gift, uses, life);
    });

    public void PostNotice(string title, string content) => Change(store => Notices.Add(store, new OperatorNotice(title, content)));

    public void SetLatestVersion(string version) => Change(store =>
    {
        var isNumber = decimal.TryParse(version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _);
        Require.That(isNumber, Status.BadRequest, "a version is a decimal number such as 7.1");
        Settings.Write(store, Settings.LatestVersion, version);
    });

    public void SetMaintenance(bool isOn) =>
        Change(store => Settings.Write(store, Settings.Maintenance, isOn ? Settings.On : Settings.Off));

    /// <summary>Makes an account for the debug login, or changes its password.</summary>
    public void SetPassword(string name, string password)
    {
        var hash = Secrets.HashPassword(Require.Text(password, "a password", Require.LineLength, MinPasswordLength));
        Change(store => store.Execute(
            """
            INSERT INTO accounts (login_name, password_hash) VALUES (@name, @hash)
            ON CONFLICT (login_name) DO UPDATE SET password_hash = excluded.password_hash
            """,
            new { name = Require.Text(name, "the name", Require.NameLength), hash }));
    }

    // The game uses up a post or a coupon even when it does not know the reward, so a slip of the pen is stopped here.
    private static void RequireGrantable(Gift gift, string[] names)
    {
        Require.That(names.Contains(gift.ItemName), Status.BadRequest, $"{gift.ItemName} is not one of {string.Join(", ", names)}");
        Require.That(gift is { Num: > 0, ItemCount: > 0 }, Status.BadRequest, "an amount must be above 0");
    }

    private void Change(Action<Store> change)
    {
        using var store = mBackend.OpenStore();
        store.Atomically(() => change(store));
    }
}
