/*
 * Tests posts that the operator sends and coupons that players redeem, including races, expiry and
 * limits on failed codes. The operator creates a post or coupon, players claim it through their
 * own clients, and the answer carries the gifts. Claims are counted per player, while failures add
 * up per account and per address. LinkFrom gives several devices one address, so the address limit
 * can be reached without any account meeting its own.
 */
namespace Morvane.Backend.Tests;

// Posts and coupons.
public abstract partial class Contract
{
    private static readonly Gift Crystals = new("Reward_0", 500);

    [Fact]
    public void APostReachesItsAddresseesUntilItExpires()
    {
        var (ann, bob) = (NewPlayer("Ann").Backend, NewPlayer("Bob").Backend);
        Operator.SendPost(new PostDraft("For all", "", [Crystals]));
        Operator.SendPost(new PostDraft("For Ann", "Sorry!", [Crystals]) { Author = "GM", Life = TimeSpan.FromHours(1) }, "Ann");
        // An unknown addressee or gift is refused when the post is sent, so no player receives one
        // that cannot be claimed.
        Assert.Throws<RefusalException>(() => Operator.SendPost(new PostDraft("Lost", "", [Crystals]), "Nobody"));
        Assert.Throws<RefusalException>(() => Operator.SendPost(new PostDraft("Useless", "", [new Gift("Crystal", 1)])));

        var posts = ann.ListPosts(PostKind.Admin, 10).Value;
        // The newest post comes first, and one sent without an author has none.
        Assert.Equal([("For Ann", "GM"), ("For all", null)], posts.Select(post => (post.Title, post.Author)));
        Assert.Equal(Clock.Now.AddHours(1), posts[0].ExpiresAt);
        Assert.Empty(ann.ListPosts(PostKind.RankReward, 10).Value);
        // Ann's post looks to Bob as though it did not exist.
        Fails(Status.NotFound, bob.ReceivePost(PostKind.Admin, posts[0].Id));

        // A post is gone at the very moment in ExpiresAt: the hour is just full, and the claim
        // already fails.
        Clock.Now += TimeSpan.FromHours(1);
        Fails(Status.NotFound, ann.ReceivePost(PostKind.Admin, posts[0].Id));
        Assert.Equal([Crystals], ann.ReceivePost(PostKind.Admin, posts[1].Id).Value);
        Assert.Empty(ann.ListPosts(PostKind.Admin, 10).Value);
        // Ann's claim took the common post from her list alone.
        Assert.Equal("For all", Assert.Single(bob.ListPosts(PostKind.Admin, 10).Value).Title);
    }

    [Fact]
    public void SimultaneousClaimsAreGrantedOnce()
    {
        var backend = NewPlayer().Backend;
        Operator.SendPost(new PostDraft("Gift", "", [Crystals]));
        Operator.CreateCoupon("WELCOME", Crystals);
        var post = backend.ListPosts(PostKind.Admin, 10).Value[0];

        Assert.Single(AllAtOnce(8, _ => backend.ReceivePost(PostKind.Admin, post.Id)), answer => answer.IsSuccess);
        // The code is matched without its outer spaces and regardless of case.
        var coupon = Assert.Single(AllAtOnce(8, _ => backend.RedeemCoupon(" welcome ")), answer => answer.IsSuccess);
        Assert.Equal([Crystals], coupon.Value.Gifts);
    }

    [Fact]
    public void ACouponRunsOut()
    {
        var players = Enumerable.Range(0, 5).Select(_ => NewPlayer().Backend).ToList();
        Operator.CreateCoupon("FIRST2", Crystals, uses: 2);
        Operator.CreateCoupon("TODAY", Crystals, life: TimeSpan.FromHours(12));
        // A code that differs only in case is the same code, and so is taken.
        Assert.Throws<RefusalException>(() => Operator.CreateCoupon("today", Crystals));

        // Five players race for two uses, so a use must be taken in the same step that finds it
        // free.
        Assert.Equal(2, AllAtOnce(5, i => players[i].RedeemCoupon("FIRST2")).Count(answer => answer.IsSuccess));
        Succeeds(players[0].RedeemCoupon("TODAY"));
        Clock.Now += TimeSpan.FromHours(12);
        // An expired code answers differently from one that never existed.
        Fails(Status.Gone, players[1].RedeemCoupon("TODAY"));
        Fails(Status.NotFound, players[1].RedeemCoupon("GUESS"));
    }

    [Fact]
    public void FailedCouponsAreLimitedForEachAccountForAWhile()
    {
        var (ann, bob) = (NewPlayer().Backend, NewPlayer().Backend);
        Operator.CreateCoupon("WELCOME", Crystals);
        Operator.CreateCoupon("SPRING", Crystals);
        // Starting at 1 leaves the account one failure short of its limit. The success that
        // follows does not clear the count, and redeeming the same code twice is the last failure:
        // with a limit of 5, four guesses and one repeat.
        for (var failure = 1; failure < Coupons.FailuresPerAccount; failure++)
            Fails(Status.NotFound, ann.RedeemCoupon($"GUESS{failure}"));
        Succeeds(ann.RedeemCoupon("welcome"));
        Fails(Status.Conflict, ann.RedeemCoupon("WELCOME"));

        // The code is good and unused by Ann, so only the limit can refuse it.
        var refused = ann.RedeemCoupon("SPRING");
        Fails(Status.TooManyRequests, refused);
        Assert.Contains("for this account", refused.Message);
        Succeeds(bob.RedeemCoupon("SPRING"));

        Clock.Now += Coupons.FailureWindow;
        Succeeds(ann.RedeemCoupon("SPRING"));
    }

    [Fact]
    public void FailedCouponsAreLimitedForEachAddress()
    {
        const string Address = "203.0.113.7";
        Operator.CreateCoupon("WELCOME", Crystals);
        var players = new List<BackendClient>();
        for (var failure = 0; failure < Coupons.FailuresPerAddress; failure++)
        {
            // Changes to a new account before the current one reaches its limit: with 5 per
            // account, at failures 0, 4, 8 and so on.
            if (failure % (Coupons.FailuresPerAccount - 1) == 0)
                players.Add(DeviceOn(new LinkFrom(Links[0], Address)).LogIn().Backend);
            Fails(Status.NotFound, players[^1].RedeemCoupon($"GUESS{failure}"));
        }

        // A new account has no failures of its own, so the refusal comes from the address.
        var refused = DeviceOn(new LinkFrom(Links[0], Address)).LogIn().Backend.RedeemCoupon("WELCOME");
        Fails(Status.TooManyRequests, refused);
        Assert.Contains("from this address", refused.Message);
    }

    /// <summary>Gives every call one far address. A server puts in the address that it took the call from instead.</summary>
    private sealed class LinkFrom(IBackendLink inner, string address) : IBackendLink
    {
        public Uri? Address => inner.Address;

        /// <summary>
        /// Sends a changed copy, so the caller's request keeps its own address.
        /// </summary>
        public WireAnswer Send(WireRequest request) => inner.Send(request with { From = address });

        /// <summary>
        /// Leaves the inner link open, as other devices use it too.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
