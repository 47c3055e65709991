/*
 * Follow hooks Audit into the game's steps, where it reads each listed amount and notes the names
 * of those that break their rule. Judge turns the names into a verdict. Readings and names outlast
 * a Follow, so a second call after a restart also catches a fall across the absence.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Watches the amounts of an account that spends nothing: one that falls or turns negative has overflowed.</summary>
internal sealed class Ledger
{
    private static readonly (string Name, Func<double> Read)[] Rising =
    [
        ("coins", () => Account.Coin),
        ("crystals", () => Account.Crystal),
        ("the level", () => Account.Level),
        ("enhance stones", () => Held(ITEM_EQUIPUP_STONE)),
        ("gems", () => Held(ITEM_GEM_FIRE)),
        ("a basic kill's coins", () => Battle.getStageCoin(BASIC_STAGE_CATEGORY, BossesBeaten)),
        ("a basic kill's experience", () => Battle.getStageExpoint(BASIC_STAGE_CATEGORY, BossesBeaten)),
    ];

    /// <summary>
    /// These may fall, so only their range is checked. The dungeon rewards are joined bitwise
    /// because one negative value makes the result negative: 5 | -1 is -1.
    /// </summary>
    private static readonly (string Name, Func<double> Read)[] Positive =
    [
        ("experience", () => Account.Expoint),
        ("a boss's health", () => Battle.getEnemyHealth(BossesBeaten, BOSS_STAGE_CATEGORY, 0)),
        ("a dungeon's pay", () => Battle.mGoldReward | Battle.mEquipupReward | (long)Battle.mInfiniteReward),
    ];

    private readonly double[] mHighest = new double[Rising.Length];
    private readonly HashSet<string> mOverflown = [];

    private static MainSpawnManager Battle => MainSpawnManager.instance;

    /// <summary>Starts on a game that has just been opened.</summary>
    public void Follow(Player player) => player.Runtime.Spawn(new Node()).EveryStep(Audit);

    public Verdict Judge() => Verdict.Unless("no amount overflows on the way", mOverflown, $"{Account.Coin:#,0} coins at the end");

    private void Audit()
    {
        for (var i = 0; i < Rising.Length; i++)
        {
            var amount = Rising[i].Read();
            // The array holds the previous reading, not a maximum. It starts at zero, so a
            // negative first reading counts as a fall too.
            if (amount < mHighest[i])
                mOverflown.Add(Rising[i].Name);
            mHighest[i] = amount;
        }

        foreach (var (name, read) in Positive)
        {
            // NaN fails both comparisons, so it is noted as well.
            if (read() is not (>= 0 and < long.MaxValue))
                mOverflown.Add(name);
        }
    }
}
