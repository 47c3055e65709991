/*
 * Plays up to 300 seconds of battle, adding experience at each step, and yields coin counts that a
 * kill may not lose. Judge then reads what the restarted game finds in its file and compares it
 * with the data from before: the coins must reach the promised count, and crystals, level points
 * and keys must fit the levels gained. Entering the main scene at the end shows that the file can
 * still be played.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Only the last second's coins may be missing, and a level comes with all that it brings or not at all.</summary>
internal sealed class BattleOrdeal : Ordeal
{
    private const int Steps = 300 * Runtime.StepsPerSecond;
    private const int StepsPerBatch = Runtime.StepsPerSecond + 1;
    private const int PointsPerLevel = 5;

    /// <summary>Brings a level every few seconds.</summary>
    private const int ExtraExperience = 300;

    public override string Name => "battle";

    public override IEnumerable<long> Endure(Player player)
    {
        var coins = new Queue<long>();
        for (var step = 0; step < Steps; step++)
        {
            player.Step();
            Account.Expoint += ExtraExperience;
            coins.Enqueue(Account.Coin);
            // The queue holds back the newest counts, so the one yielded is a second and one step
            // old. Counts still in the queue are never promised.
            if (coins.Count > StepsPerBatch)
                yield return coins.Dequeue();
        }
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var after = MainObjectData.Of(survivor.Saved);
        var levels = Gained(PLAYER_LEVEL);
        Require(Value(after, PLAYER_COIN) >= promised, "Coins from before the last second are missing.");
        Require(OwnCrystals(after) == OwnCrystals(before), "The crystals do not match the levels.");
        Require(Gained(PLAYER_LEVEL_POINT) == PointsPerLevel * levels, "The level points do not match the levels.");
        // Each kind of key must have grown by exactly the levels gained: two levels mean two of
        // each key, next to ten level points.
        Require(MainGameManager.DungeonKeys.All(key => Held(after, key) - Held(before, key) == levels), "Keys do not match the levels.");

        survivor.EnterMainScene();
        return levels > 0 ? "levels gained" : "no level yet";

        long Gained(int key) => Value(after, key) - Value(before, key);
    }
}
