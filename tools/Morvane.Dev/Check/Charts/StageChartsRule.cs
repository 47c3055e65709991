/*
 * Checks the stage charts in two rounds. The first goes over all charts whose rows implement
 * IStageInfo and tests what they share: waves whose lists match in length, enemies that exist and,
 * for routed stages, a closed path and a time limit. The second applies the rules of each mode,
 * such as drops, rewards and final stages. Lists are stored as text and parsed again wherever they
 * are needed; an entry that does not parse ends the whole check, and ChartRule turns the exception
 * into one finding.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>Every stage can be loaded, fought and paid.</summary>
internal sealed class StageChartsRule : ChartRule
{
    private const int ShapesPerAttribute = 5;
    /// <summary>
    /// Serves both as the number of sides of a route, which has one more point because it returns
    /// to its start, and as the number of gems.
    /// </summary>
    private const int Corners = 4;
    private const int Siege = 5;
    private const int SiegeCrowd = 50;
    private const int StagesPerPage = 12;
    private const int GoldLapSeconds = 16;
    private const int UnbeatableLevel = 2000;

    protected override void Check()
    {
        // Charts are chosen by their row type, so a new stage chart gets the shared checks without
        // a change here.
        foreach (var stage in Charts.All.Where(chart => chart.RowType.IsAssignableTo(typeof(IStageInfo))).SelectMany(Records))
        {
            CheckWaves((IStageInfo)stage);
            if (stage is IRoutedStageInfo routed)
                Require(IsLoop(routed) && routed.TimeLimit > 0, stage, "have a time limit and a loop of four straight sides");
        }

        Rows(Charts.BasicStageInfo).ForEach(CheckBasic);
        Rows(Charts.BossStageInfo).ForEach(CheckBoss);
        Rows(Charts.AdventureStageInfo).ForEach(CheckAdventure);
        Rows(Charts.ItemStageInfo).ForEach(CheckPromotion);
        Rows(Charts.GemstoneStageInfo).ForEach(CheckGems);
        CheckGrowth(Rows(Charts.GrowthStageInfo));
        CheckEndlessRuns(Rows(Charts.InfiniteStageInfo), Rows(Charts.GoldStageInfo));
        // Compares the stage numbers and not just how many there are, so a boss row with a number
        // of its own fails even if the counts agree.
        Require(Keys(Charts.BossStageInfo).SetEquals(Keys(Charts.BasicStageInfo)), Charts.BossStageInfo, "have one row per basic stage");
    }

    /// <summary>
    /// The number of entries in CountPerCycle defines the number of waves, and the other lists are
    /// measured against it.
    /// </summary>
    private static int Waves(IStageInfo stage) => Ints(stage.CountPerCycle).Length;

    // The first side runs up or down, the second across, and so on.
    private static bool IsLoop(IRoutedStageInfo stage) =>
        (Floats(stage.WayPointX), Floats(stage.WayPointY)) is ({ Length: Corners + 1 } x, { Length: Corners + 1 } y)
        && (x[0], y[0]) == (x[^1], y[^1])
        && Enumerable.Range(0, Corners).All(side => side % 2 == 0 ? x[side] == x[side + 1] : y[side] == y[side + 1]);

    private void CheckWaves(IStageInfo stage)
    {
        // The siege needs one pause more than it has waves, so six waves take seven pauses there
        // and six elsewhere.
        var pauses = Waves(stage) + (stage is ItemStageInfo { StageNo: Siege } ? 1 : 0);
        Require(Waves(stage) > 0 && Ints(stage.CountPerCycle).All(count => count > 0), stage, "have enemies in every wave");
        Require(Floats(stage.IntervalPerCycle).Length == pauses, stage, $"have {pauses} pauses");
        // The lists are parsed as decimals only to count their entries; whether the attributes and
        // shapes exist is tested next.
        Require(
            new[] { stage.EnemyType, stage.EnemyNo, stage.IntervalPerOne }.All(list => Floats(list).Length == Waves(stage)),
            stage,
            "give every wave an attribute, a shape and a gap");
        // Gem stages have their own enemies, of the dark attribute with shapes 0 to 3, while the
        // others use shapes 0 to 4 of the attributes from fire to water.
        Require(
            Ints(stage.EnemyType).Zip(Ints(stage.EnemyNo)).All(enemy => stage is GemstoneStageInfo
                ? enemy is (HERO_TYPE_DARK, >= 0 and < Corners)
                : enemy is ( >= HERO_TYPE_FIRE and <= HERO_TYPE_WATER, >= 0 and < ShapesPerAttribute)),
            stage,
            "use enemies that exist");
    }

    // Clear times outside 40 to 90 seconds are not recorded, which costs the player offline earnings.
    private void CheckBasic(BasicStageInfo stage)
    {
        // Counting distinct drops also catches repeats: three drops of which two are equal count
        // as 2 and no longer match their three chances.
        var drops = Ints(stage.ItemNo).Distinct().Count();
        var spawning = Floats(stage.CountPerCycle).Zip(Floats(stage.IntervalPerOne), (count, gap) => count * gap).Sum();
        // Two waves of 20 enemies, 0.5 seconds apart, take 20 seconds, and two pauses of 15 bring
        // that to 50, which passes. Staying under 70 leaves at least 20 seconds to finish the last
        // enemies before the limit of 90.
        Require(spawning + Floats(stage.IntervalPerCycle).Sum() is > 40 and < 70, stage, "send out its enemies over 40 to 70 seconds");
        Require(
            drops > 0 && Ints(stage.ItemProb, '/').Length == drops && Ints(stage.ItemOffine, '/').Length == drops,
            stage,
            "have distinct drops, each with a chance and an offline flag");
    }

    /// <summary>
    /// The attribute is the remainder by 6, so stage type 8 counts as 2. A negative type leaves a
    /// negative remainder or 0, which is why the lower bound is tested too.
    /// </summary>
    private void CheckBoss(BossStageInfo stage) =>
        Require(Waves(stage) == 1 && stage.StageType % 6 is >= 0 and <= HERO_TYPE_WATER, stage, "be one wave of an enemy attribute");

    private void CheckAdventure(AdventureStageInfo stage)
    {
        var kinds = Ints(stage.RewardItems);
        Require(stage.HealthLevel >= 2, stage, "have a health level of 2 or more, or its kills pay nothing");
        // Amounts are read as 64-bit numbers, so they may exceed the range of an int.
        Require(
            kinds is [REWARD_CRYSTAL, ..] && kinds.All(kind => kind <= REWARD_GROWTH) && Longs(stage.RewardCounts).Length == kinds.Length,
            stage,
            "pay crystals first, then coins or experience, each with an amount");
    }

    private void CheckPromotion(ItemStageInfo stage)
    {
        Require(stage.StageNo < StagesPerPage, stage, "fit on the list's only page");
        // Here the health level is a list with one entry per wave, unlike the single number of the
        // adventure and growth stages.
        Require(Ints(stage.HealthLevel).Length == Waves(stage), stage, "have a health level for each wave");
        Require(stage.RewardItem >= 0, stage, "have a reward");
        Require(stage.StageNo != Siege || Ints(stage.CountPerCycle).Sum() > SiegeCrowd, stage, $"send more than {SiegeCrowd} enemies");
    }

    private void CheckGems(GemstoneStageInfo stage)
    {
        Require(Ints(stage.CountPerCycle) is [1, 1, 1, 1] && Ints(stage.EnemyNo) is [0, 1, 2, 3], stage, "put one gem in each corner");
        // Rewards and gems are matched by position, so the order counts and not only the contents.
        Require(Ints(stage.RewardItems).SequenceEqual(Span(ITEM_GEM_FIRE, ITEM_GEM_WATER)), stage, "pay the four gems in order");
        Require(Ints(stage.HealthLevel) is [.., >= UnbeatableLevel], stage, "end on a gem that cannot be broken");
    }

    private void CheckGrowth(List<GrowthStageInfo> stages)
    {
        // Two neighbouring stages of equal health fail as well, since Ascends wants strictly
        // rising values.
        Require(Ascends([.. stages.Select(stage => stage.HealthLevel)]), Charts.GrowthStageInfo, "grow harder with every stage");
        foreach (var stage in stages)
        {
            Require(stage.RewardItems.Length > 0, stage, "name a reward, or it pays nothing");
            // The first pause is exempt. Each later one lasts at least as long as the time limit,
            // so the stage is over before another enemy is due.
            Require(
                Ints(stage.CountPerCycle).All(count => count == 1)
                && Floats(stage.IntervalPerCycle).Skip(1).All(pause => pause >= stage.TimeLimit),
                stage,
                "send one enemy at a time, with pauses that outlast the time limit");
        }
    }

    private void CheckEndlessRuns(List<InfiniteStageInfo> infinite, List<GoldStageInfo> gold)
    {
        // Only the last row is tested, and an empty chart fails too. Without such an end a strong
        // player could run past the final stage.
        Require(infinite is [.., { HealthLevel: >= UnbeatableLevel }], Charts.InfiniteStageInfo, "end on a stage that cannot be beaten");
        Require(gold is [.., { HealthLevel: >= UnbeatableLevel }], Charts.GoldStageInfo, "end on a stage that cannot be beaten");
        // This comes to 24 seconds, one and a half laps, and the limit has to be longer than that.
        gold.ForEach(stage => Require(stage.TimeLimit > GoldLapSeconds * 3 / 2, stage, "leave its enemies time to finish their lap"));
    }
}
