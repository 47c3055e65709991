/*
 * Carries a caller through a dungeon's panels, either to play a stage with Run or to sweep a
 * cleared one with Sweep. Both go through Open, which picks the stage from a list if the dungeon
 * shows one and returns the panel where keys are counted. Both also close what they opened before
 * returning.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>The way into a dungeon and out again.</summary>
internal sealed class DungeonDoor(Hands hands)
{
    private static MainSpawnManager Battle => Stage;

    public void Run(int category, int stageNo, int keys)
    {
        var door = Open(category, stageNo);
        if (keys > 1)
            hands.Type(door.Counter.Field, keys);

        // The button does nothing while one run of the basic stage gives way to the next.
        while (door.Active)
            hands.Tap(door.Start);

        // A run can end with a reward panel or straight back in the basic stage, and waiting for
        // the panel alone could hang.
        hands.WaitWhile(() => Battle.mStageCategory != BASIC_STAGE_CATEGORY && Battle.mClearRewardPanel is null);
        if (Battle.mClearRewardPanel is not null)
            hands.CloseReward();
    }

    public void Sweep(int category, int keys)
    {
        // MaxStageNo is the next stage to try, so one less is the highest cleared.
        var door = Open(category, ProgressIn(category).MaxStageNo - 1);
        hands.Tap(door.Sweep);
        var sweep = hands.Player.Find<SweepPanel>();
        hands.Type(sweep.Counter.Field, keys);
        hands.Tap(sweep.Sweep);
        hands.CloseReward();
        hands.Tap(door.Close);
        if (Battle.mStagePanel.Active)
            hands.Tap(Battle.mStagePanel.Close);
    }

    private DungeonCountPanel Open(int category, int stageNo)
    {
        hands.Tap(hands.Open(Screen.Dungeons).Entries.Single(entry => entry.Dungeon.Category == category).Enter);
        if (Battle.mStagePanel is { Active: true } list)
        {
            stageNo = Math.Max(stageNo, 0);
            // Only leafs backwards, so the list must open on the wanted page or a later one.
            while (list.Page > StagePages.Of(stageNo))
                hands.Tap(list.Previous);
            hands.Tap(hands.Player.FindAll<StageRow>()[stageNo % StagePages.Length].Enter);
        }

        return Battle.mDungeonCountPanel;
    }
}
