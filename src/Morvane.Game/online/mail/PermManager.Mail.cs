using Morvane.Services;

namespace Morvane.Game;

// Posts and coupons.
public sealed partial class PermManager
{
    private const int PostsOfEachKind = 10;

    /// <summary>The posts that wait at the back-end: the operator's, then the rank rewards.</summary>
    public List<PostData> mPostDataList { get; } = [];

    public List<PostData> getPostDataList() => mPostDataList;

    /// <summary>Reads the list anew, and says whether both kinds could be read.</summary>
    public bool loadPostList()
    {
        mPostDataList.Clear();
        return LoadPosts(PostKind.Admin) && LoadPosts(PostKind.RankReward);
    }

    /// <summary>Claims a post and returns what the back-end granted; null when it refused.</summary>
    public List<UPostChartItem>? ReceivePostItem(int postType, string postIndate)
    {
        var answer = Backend.ReceivePost((PostKind)postType, postIndate);
        if (!answer.TryGet(out var gifts))
        {
            checkCommonErrorCase(answer);
            return null;
        }

        var items = ItemsOf(gifts);
        items.ForEach(item => Log.Info($"{item}"));
        if (items.Count > 0)
            removeReceivePostData(postIndate);
        return items;
    }

    public void removeReceivePostData(string postIndate)
    {
        if (mPostDataList.Find(post => post.inDate == postIndate) is { } received)
            mPostDataList.Remove(received);
    }

    /// <summary>Redeems a code. A coupon grants its first item only. After many wrong codes the back-end takes none for a while.</summary>
    public void UseCoupon(string couponStr)
    {
        var answer = Backend.RedeemCoupon(couponStr);
        if (!answer.TryGet(out var coupon))
        {
            Trace($"{answer}");
            var refusal = answer.StatusCode == Status.TooManyRequests ? "CouponTooManyTries" : "WarnningMsg_69";
            MainGameManager.instance?.showNotipanel(Texts.Get(refusal));
        }
        else if (coupon.Gifts is [var gift, ..])
        {
            var item = new CouponItem(coupon.Id, chartFileName: "", itemID: gift.ItemName, gift.ItemName, gift.Num, gift.ItemCount);
            SettingsManager.instance.receiveCouponItem(item);
        }
    }

    private static List<UPostChartItem> ItemsOf(Gift[] gifts) =>
        [.. gifts.Select(gift => new UPostChartItem(itemID: gift.ItemName, gift.ItemName, gift.Num, gift.ItemCount))];

    private bool LoadPosts(PostKind kind)
    {
        var answer = Backend.ListPosts(kind, PostsOfEachKind);
        if (!answer.TryGet(out var posts))
        {
            checkCommonErrorCase(answer);
            return false;
        }

        mPostDataList.AddRange(posts.Select(post => new PostData
        {
            title = kind == PostKind.RankReward ? RankText.PostTitle(post.Title) : post.Title,
            content = post.Content,
            author = post.Author ?? "",
            expirationDate = post.ExpiresAt,
            inDate = post.Id,
            items = ItemsOf(post.Gifts),
            postType = (int)kind,
        }));
        return true;
    }
}
