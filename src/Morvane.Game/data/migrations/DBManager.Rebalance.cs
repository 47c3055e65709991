/*
 * Converts saved progress to the renumbered stages and the new card prices. checkVersionUpdate
 * picks updateAdventureStageDataDB when the charts are loaded and DeferRebalance when they are
 * not. The first changes stages and heroes in one transaction and clears the pending flag; the
 * second only sets that flag.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Version 4.1 merged the adventure stages in pairs, renumbered the growth stages and made the high card levels dearer.
public sealed partial class DBManager
{
    private const int LeastAdventureReward = 150;

    // From a card level on, a hero pays more cards; one who cannot drops a level and gets cards back.
    private static readonly (int Level, int Surcharge, int Refund)[] CardSurcharges =
        [(13, 30, 1340), (14, 130, 1540), (15, 400, 1600), (16, 950, 1400), (17, 1900, 800)];

    /// <summary>Runs the version 4.1 rebalance. The adventure and growth charts must be loaded.</summary>
    public void updateAdventureStageDataDB() => PlayerDB.RunInTransaction(() =>
    {
        if (PlayerDB.GetStageDataByNo(ADVENTURE_STAGE_CATEGORY) is { } adventure)
            HalveAdventure(adventure);
        if (PlayerDB.GetStageDataByNo(GROWTH_STAGE_CATEGORY) is { } growth)
            RenumberGrowth(growth);
        foreach (var hero in PlayerDB.GetHeroesData())
            ChargeCards(hero);

        // Cleared inside the transaction, so a rollback restores the flag together with the old
        // progress and the conversion cannot be applied twice.
        PlayerDB.IsRebalancePending = false;
    });

    private static void DeferRebalance()
    {
        // The stored version has already been raised by now, so this flag is what remembers the
        // unfinished step.
        PlayerDB.IsRebalancePending = true;
        PermManager.instance.Trace("Version 41 Update");
    }

    private void HalveAdventure(StageData progress)
    {
        // Stage 7 becomes 3 and counts as stopped mid-pair; with a first reward of 250 the refund
        // is (250 - 150) / 2 + 150 = 200.
        var merged = Math.Max(progress.LastStageNo / 2, 0);
        var stoppedMidPair = progress.LastStageNo % 2 == 1;
        if (stoppedMidPair && AdventureStageInfoList.TryGetValue(merged, out var stage))
        {
            var crystals = ListText.Longs(stage.RewardCounts)[0];
            var refund = (crystals - LeastAdventureReward) / 2 + LeastAdventureReward;
            PlayerDB.SetPlayerInt(PLAYER_CRYSTAL, PlayerDB.GetPlayerInt(PLAYER_CRYSTAL) + refund);
        }

        progress.LastStageNo = progress.MaxStageNo = merged;
        PlayerDB.UpdateStageData(progress);
    }

    private void RenumberGrowth(StageData progress)
    {
        if (!GrowthStageInfoList.TryGetValue(progress.MaxStageNo, out var reached))
            return;

        var asHard = GrowthStageInfoList.Values.Where(stage => stage.HealthLevel >= reached.BeforeLevel).MinBy(stage => stage.StageNo);
        if (asHard is null)
            return;

        // Steps back one stage from the first that is at least as hard as the old one: a match at
        // stage 8 stores 7.
        progress.MaxStageNo = Math.Max(asHard.StageNo - 1, 0);
        PlayerDB.UpdateStageData(progress);
    }

    private static void ChargeCards(HeroesData hero)
    {
        // Levels must ascend for the break to work. Level 14 with 100 cards pays 30, cannot pay
        // 130 from 70, and ends at level 13 with 1610.
        foreach (var (level, surcharge, refund) in CardSurcharges)
        {
            if (hero.ExLevel < level)
                break;

            if (hero.ExPoint >= surcharge)
                hero.ExPoint -= surcharge;
            else
                (hero.ExLevel, hero.ExPoint) = (hero.ExLevel - 1, hero.ExPoint + refund);
        }

        PlayerDB.UpdateHeroesData(hero);
    }
}
