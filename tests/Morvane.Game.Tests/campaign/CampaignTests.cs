using Morvane.Harness;

namespace Morvane.Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void ANewAccountsFirstDayMeetsTheGoals()
    {
        using var campaign = new Campaign(seed: 1);

        campaign.PlayDay();

        Assert.DoesNotContain(campaign.Judge(), goal => !goal.Holds);
    }
}
