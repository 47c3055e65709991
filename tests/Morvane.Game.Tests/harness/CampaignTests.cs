/*
 * Plays a new account for a day and a grown one to its end, and fails if any judged goal does not
 * hold.
 */
namespace Morvane.Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void ANewAccountMeetsTheGoalsOfItsFirstDay()
    {
        using var campaign = new Campaign(seed: 1);

        campaign.PlayDay();

        Assert.DoesNotContain(campaign.Judge(), goal => !goal.Holds);
    }

    [Fact]
    public void AFullyGrownAccountPlaysToTheEnd() => Assert.DoesNotContain(Endgame.Judge(seed: 1), goal => !goal.Holds);
}
