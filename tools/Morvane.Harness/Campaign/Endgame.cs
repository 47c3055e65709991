using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>The far end of the game, which no campaign lasts long enough to see.</summary>
public static class Endgame
{
    private static readonly TimeSpan LongestHunt = TimeSpan.FromMinutes(55);
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromDays(1);

    /// <summary>A fully grown account fights from the first boss to the last, and then earns what can be earned there.</summary>
    public static List<Verdict> Judge(int seed)
    {
        using var player = Player.Grown(new PlayerSetup { Seed = seed, Prepare = FinalAccount.Write });
        var (hands, ledger) = (new Hands(player), new Ledger());
        var collecting = new Collecting(hands);
        new Training(hands).SpendTraitPoints();
        new Deploying(hands).FieldTeam();
        collecting.SpeedUp();
        collecting.StartBuffs();

        ledger.Follow(player);
        var start = hands.Now;
        new BossHunting(hands).Hunt(until: start + LongestHunt);
        var arrival = new Verdict(
            "a fully grown account reaches the last basic stage",
            BossesBeaten == LastStage,
            $"stage {BossesBeaten + 1} after {(hands.Now - start).TotalMinutes:0} minutes");

        var delving = new Delving(hands);
        var trials = WinTrials(delving);
        foreach (var category in Delving.Plundered)
            delving.Plunder(category);
        player.Restart(LongestAbsence);
        ledger.Follow(player);
        collecting.TakeLoginReward();
        collecting.TakeOffers();
        return [arrival, trials, ledger.Judge()];
    }

    /// <summary>The promotion items are only earned if the trials that pay them can be won.</summary>
    private static Verdict WinTrials(Delving delving)
    {
        var trials = DBManager.instance.ItemStageInfoList.Count;
        for (var tried = 0; tried < trials; tried++)
            delving.Visit(PROMOTION_STAGE_CATEGORY);
        var won = Delving.NextStage(PROMOTION_STAGE_CATEGORY);
        return new Verdict("a fully grown account wins every promotion trial", won == trials, $"{won} of {trials}");
    }
}
