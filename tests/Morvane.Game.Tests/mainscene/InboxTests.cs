/*
 * Covers what reaches a player as a gift: the daily post, posts sent by the operator and coupons.
 * Gifts are made on the backend or put into the client's post list, then claimed by tapping, and
 * balances are compared before and after. Failures are scripted on the player's link, where
 * Failure holds the answer and Fail names the operation that gets it, so both must be set before
 * the tap.
 */
using System.Text.Json;
using Morvane.Backend;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class InboxTests : MainSceneTest
{
    private const string Click = "Effect/2";

    /// <summary>
    /// A fresh copy on every read, so Rows[0] after a receive is whatever row is then first, not
    /// the one tapped before.
    /// </summary>
    private static List<InboxRow> Rows => [.. MainScene.instance.Inbox.Rows];

    [Fact]
    public void TheDailyGiftComesAtSixAndMissedOnesDoNotAddUp()
    {
        Begin(start: new DateTime(2025, 3, 12, 17, 59, 30));
        Player.Tap(Screen.MailButton);
        Assert.True(Player.Sees("2025-03-12 18:00:00"));
        TakeTheOnlyPost();

        // Carries the clock from 17:59:30 past 18:00, when the next gift becomes due.
        Player.Wait(30);
        Account.onOpenInboxPanel();
        TakeTheOnlyPost();

        // Three daily gifts fall due meanwhile, yet Assert.Single in the helper lets one row
        // through, marked with the next 18:00.
        Player.World.Skip(TimeSpan.FromDays(3));
        Player.Wait(2);
        Account.onOpenInboxPanel();
        Assert.True(Player.Sees("2025-03-16 18:00:00"));
        TakeTheOnlyPost();

        void TakeTheOnlyPost()
        {
            AssertGains(0, 5000, () => Player.Tap(Assert.Single(Rows).Receive));
            Assert.Empty(Rows);
            Assert.False(Screen.MailButton.Dot.Active);
        }
    }

    [Fact]
    public void APostPaysAllItsItemsWithoutWrappingAndAFailedReceiveKeepsItsRow()
    {
        Begin();
        var dice = Held(ITEM_OPTION_DICE);
        // The coins come to 2,000,000,000 × 3 = 6,000,000,000, beyond a 32-bit integer, where they
        // would wrap to 1,705,032,704. The second gift adds 4 × 2 = 8 dice.
        Deliver(new Gift("Reward_1", 2_000_000_000, 3), new Gift("Item_1", 4, 2));
        // The row shows the amount of a single gift, not the total of three.
        Assert.Equal("2B", Rows[0].Amount.Text);

        Player.Link.Fail(Operations.ReceivePost, times: 1);
        Player.Sounds.Clear();
        // The scripted failure is used up here; the row has to survive it for the second tap to
        // find the same post.
        AssertGains(0, 0, () => Player.Tap(Rows[0].Receive));
        Assert.DoesNotContain(Click, Player.Sounds);
        AssertGains(6_000_000_000, 0, () => Player.Tap(Rows[0].Receive));
        Assert.Single(Player.Sounds, clip => clip == Click);

        Player.AssertSees("WarnningMsg_47", 6_000_000_000);
        Assert.Equal(Account.Coin, Player.Saved.GetPlayerInt(PLAYER_COIN));
        Assert.Equal(dice + 8, Held(ITEM_OPTION_DICE));
        Assert.DoesNotContain(Rows, row => row.Amount.Text == "2B");
    }

    [Fact]
    public void APostOfNothingButUnknownItemsPaysNothingAndStillLeavesTheList()
    {
        Begin();
        Deliver(new Gift("Reward_0", 50));
        var rows = Rows.Count;
        var answer = JsonSerializer.SerializeToUtf8Bytes<Gift[]>([new("Item_999", 50)], JsonSerializerOptions.Web);
        // Status.Ok makes the client take this for a successful receive, although the paid item is
        // one it does not know.
        Player.Link.Failure = new WireAnswer(Status.Ok, answer);
        Player.Link.Fail(Operations.ReceivePost);

        AssertGains(0, 0, () => Player.Tap(Rows[0].Receive));
        Assert.Equal(rows - 1, Rows.Count);
    }

    /// <summary>
    /// Covers no item at all, a name too short to carry a number, and a name shaped like a path to
    /// another picture.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("It")]
    [InlineData("Item/../../Icon/Mail")]
    public void APostWithoutAKnownItemKeepsTheRowsOwnPicture(string? itemName)
    {
        Begin();
        PermManager.instance.mPostDataList.Insert(0, new PostData { items = itemName is null ? [] : [new("x", itemName, 7, 1)] });

        Player.Tap(Screen.MailButton);

        Assert.Equal(("UI/Icon/Gift", itemName is null ? "" : "7"), (Rows[0].Icon.Sprite?.Name, Rows[0].Amount.Text));
    }

    [Fact]
    public void ACouponPaysOnceAndAnEmptyCodeIsNotSent()
    {
        Begin();
        Player.World.Backend.Operator.CreateCoupon("SPRING", new Gift("Item_22", 5));
        // The coupon names Item_22, but its effect is measured on items 7, 8 and 9, which must
        // each rise by exactly one after two attempts.
        var before = (Held(7), Held(8), Held(9));
        Player.Tap(Player.OpenSettings().Coupon);
        var panel = Player.Find<CouponPanel>();

        Player.Tap(panel.Redeem);
        Player.AssertSees("WarnningMsg_70");
        // The empty code has to be refused by the client itself, before any request goes out.
        Assert.Equal(0, Player.Link.CountOf(Operations.RedeemCoupon));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Player.Type(panel.Code, "SPRING");
            Player.Tap(panel.Redeem);
        }

        Player.AssertSees("WarnningMsg_52", 5);
        Player.AssertSees("WarnningMsg_69");
        Assert.Equal(before, (Held(7) - 1, Held(8) - 1, Held(9) - 1));
        Assert.Empty(panel.Code.Text);
    }

    [Fact]
    public void ACouponRefusedAfterTooManyWrongCodesSaysSo()
    {
        Begin();
        Player.Link.Failure = WireAnswer.Failure(Status.TooManyRequests, "too many failed coupons for this account");
        Player.Link.Fail(Operations.RedeemCoupon, times: 1);
        Player.RedeemCoupon("SPRING");
        Player.AssertSees("CouponTooManyTries");
        Assert.False(Player.Sees(Texts.Get("WarnningMsg_69")));
    }

    /// <summary>
    /// Other posts are dropped from the client's list before the inbox is opened, so that Rows[0]
    /// belongs to the gifts passed in.
    /// </summary>
    private void Deliver(params Gift[] gifts)
    {
        Player.World.Backend.Operator.SendPost(new PostDraft("A gift", "", gifts));
        PermManager.instance.loadPostList();
        PermManager.instance.mPostDataList.RemoveAll(post => post.title != "A gift");
        Player.Tap(Screen.MailButton);
    }
}
