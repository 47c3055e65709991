using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>The dungeons: climbing those that have stages, and spending keys where they pay best.</summary>
internal sealed class Delving(Hands hands)
{
    private const int GemDungeonLevel = 99;

    /// <summary>The last trial, which takes a hero on the brink of the last promotion.</summary>
    private const int Siege = 5;

    /// <summary>Kept back, as the next mission may ask for an entry.</summary>
    private const int SpareKeys = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromDays(1);

    private readonly DungeonDoor mDoor = new(hands);
    private readonly Setback mAdventure = new(hands, Patience);
    private readonly Setback mTrial = new(hands, Patience);
    private readonly Setback mGrowth = new(hands, Patience);

    /// <summary>The dungeons that have no list of stages: a run goes as far as it can.</summary>
    public static IEnumerable<int> Plundered => Dungeon.All.Where(dungeon => !dungeon.HasList).Select(dungeon => dungeon.Category);

    public static bool IsOpen(int category) => category != GEMSTONE_STAGE_CATEGORY || Account.Level >= GemDungeonLevel;

    public static int KeysFor(int category) => Dungeon.Of(category)?.Key?.Held ?? 1;

    /// <summary>The first stage that has not been cleared.</summary>
    public static int NextStage(int category) => category == PROMOTION_STAGE_CATEGORY
        ? (int)long.TrailingZeroCount(~ProgressIn(category).BestScore)
        : ProgressIn(category).MaxStageNo;

    /// <summary>Tries the next stage of each dungeon that has stages, where that seems worth while.</summary>
    /// <returns>Whether any was cleared.</returns>
    public bool Climb() => Climb(ADVENTURE_STAGE_CATEGORY, mAdventure) | Climb(GROWTH_STAGE_CATEGORY, mGrowth)
        | Climb(PROMOTION_STAGE_CATEGORY, mTrial);

    /// <summary>One run with one key, as a mission asks for, if there is a key.</summary>
    public bool Visit(int category)
    {
        if (KeysFor(category) == 0)
            return false;

        mDoor.Run(category, Math.Min(NextStage(category), LastStageOf(category)), keys: 1);
        return true;
    }

    /// <summary>Spends a dungeon's keys on one run, which pays for each of them.</summary>
    public void Plunder(int category)
    {
        var keys = KeysFor(category) - (Dungeon.Of(category)?.Mission is null ? 0 : SpareKeys);
        if (keys > 0 && IsOpen(category))
            mDoor.Run(category, stageNo: 0, keys);
    }

    public void SweepGrowth()
    {
        var keys = KeysFor(GROWTH_STAGE_CATEGORY) - SpareKeys;
        if (keys > 0 && !mGrowth.IsOvercome && ProgressIn(GROWTH_STAGE_CATEGORY).BestScore > 0)
            mDoor.Sweep(GROWTH_STAGE_CATEGORY, keys);
    }

    /// <summary>Runs the highest cleared trial that pays something the team lacks for its next promotions.</summary>
    public void FetchPromotionItems()
    {
        var wanted = Team.Select(PromotionStep.NextFor).OfType<PromotionStep>().CountBy(step => step.ItemNo);
        var trials = DBManager.instance.ItemStageInfoList.Values.Take(NextStage(PROMOTION_STAGE_CATEGORY)).ToList();
        foreach (var (itemNo, count) in wanted)
        {
            var keys = Math.Min(count - Held(itemNo), KeysFor(PROMOTION_STAGE_CATEGORY));
            if (keys > 0 && trials.Find(trial => trial.RewardItem == itemNo) is { } trial)
                mDoor.Run(PROMOTION_STAGE_CATEGORY, trial.StageNo, keys);
        }
    }

    private static int LastStageOf(int category) => category switch
    {
        ADVENTURE_STAGE_CATEGORY => DBManager.instance.AdventureStageInfoList.Count - 1,
        GROWTH_STAGE_CATEGORY => DBManager.instance.GrowthStageInfoList.Count - 1,
        PROMOTION_STAGE_CATEGORY => OwnedHeroes.Any(IsReadyForSiege) ? Siege : Siege - 1,
        _ => 0,
    };

    private static bool IsReadyForSiege(HeroesData hero) =>
        hero.Promotion == PromotionStep.All.Count || (hero.ExLevel == PromotionStep.All[^1].CardLevel && CardLevels.HasCardsForNext(hero));

    private bool Climb(int category, Setback setback)
    {
        var stageNo = NextStage(category);
        var spare = category == GROWTH_STAGE_CATEGORY ? SpareKeys : 0;
        if (stageNo > LastStageOf(category) || KeysFor(category) <= spare || !setback.IsOvercome)
            return false;

        mDoor.Run(category, stageNo, keys: 1);
        if (NextStage(category) == stageNo)
            setback.Suffer();
        return NextStage(category) > stageNo;
    }
}
