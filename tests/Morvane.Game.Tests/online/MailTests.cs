/*
 * Tests what the player receives by mail: the title of a rank post, a post from the operator and a
 * coupon. Gifts are set up through the world's operator and then collected through the game's own
 * panels, with the crystal count showing what was paid.
 */
using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Game.Tests;

public sealed class MailTests : OnlineTest
{
    /// <summary>
    /// The last bracket is read as a range of ranks: equal ends give one rank, and 11 and 22 become
    /// 11th and 22nd. Earlier brackets, and a last one without numbers, stay as they were sent.
    /// </summary>
    [Theory]
    [InlineData("Reward (3-3)", "Reward 3rd")]
    [InlineData("Reward ( 11 - 22 )", "Reward 11th ~ 22nd")]
    [InlineData("Top-10 (week 2) (1-3)", "Top-10 (week 2) 1st ~ 3rd")]
    [InlineData("Top-10 (thanks)", "Top-10 (thanks)")]
    public void ARankPostsRangeComesFromItsLastBracket(string sent, string shown)
    {
        Launch().Step();
        Assert.Equal(shown, RankText.PostTitle(sent));
    }

    [Fact]
    public void AnOperatorsPostIsListedInLocalTimeAndPaysOnce()
    {
        World.Backend.Operator.SendPost(new PostDraft("Thank you", "", [new Gift("Reward_0", 50, ItemCount: 3)]));
        var player = Player.Grown(Setup() with { Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null) });
        player.Tap(Screen.MailButton);
        // Noon UTC shown nine hours ahead.
        Assert.True(player.Sees("2025-03-19 21:00:00"));

        // The failed attempt must pay nothing and keep the post listed. The second one pays 50
        // times 3, which is 150.
        player.Link.Fail(Operations.ReceivePost, times: 1);
        player.Tap(player.FindAll<InboxRow>()[0].Receive);
        Assert.Equal((true, GrownAccount.Crystals), (player.Sees("Thank you"), Account.Crystal));

        player.Tap(player.FindAll<InboxRow>()[0].Receive);
        Assert.Equal((false, GrownAccount.Crystals + 150), (player.Sees("Thank you"), Account.Crystal));
    }

    [Fact]
    public void ACouponPaysOneUnitOnce()
    {
        World.Backend.Operator.CreateCoupon("SPRING", new Gift("Reward_0", 70, ItemCount: 3));
        var player = Grown();
        player.OpenSettings();
        player.Tap(player.Find<SettingsPanel>().Coupon);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            player.Type(player.Find<CouponPanel>().Code, "spring");
            player.Tap(player.Find<CouponPanel>().Redeem);
        }

        // A coupon pays 70 and ignores the item count of 3, which would make 210. The code is
        // accepted in lower case, and the second attempt ends in a message.
        Assert.Equal(GrownAccount.Crystals + 70, Account.Crystal);
        player.AssertSees("WarnningMsg_69");
    }
}
