/*
 * Plays seeded campaigns, a new account's first day and a grown account's endgame, and fails if
 * any judged goal does not hold.
 */
using Morvane.Harness;

namespace Morvane.Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void A_new_account_meets_the_goals_of_its_first_day()
    {
        using var campaign = new Campaign(seed: 1);

        campaign.PlayDay();

        Assert.DoesNotContain(campaign.Judge(), goal => !goal.Holds);
    }

    [Fact]
    public void A_fully_grown_account_plays_to_the_end() => Assert.DoesNotContain(Endgame.Judge(seed: 1), goal => !goal.Holds);
}
