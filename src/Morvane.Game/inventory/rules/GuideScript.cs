using static Morvane.Game.GuideTarget;

namespace Morvane.Game;

/// <summary>What the tutorial shows at each moment of the first missions.</summary>
public static class GuideScript
{
    public const int LastMission = 10;

    // The two steps of a mission.
    public const int GoalReached = 0;
    public const int RewardTaken = 1;

    // Who reports: the mission chain itself, or a panel in which the player has done something.
    public const int FromChain = -1;
    public const int Opened = 0;
    public const int HeroChosen = 1;
    public const int SlotChosen = 2;
    public const int TilePicked = 3;
    public const int HeroMoved = 4;
    public const int DeckClosed = 5;

    /// <summary>The directions that only send the player to the mission bar.</summary>
    private const int FollowTheBar = 0;

    /// <summary>The number of the directions given at start-up. Missions that ask only for kills need none of their own.</summary>
    public static int DirectionsFor(int mission, int step) =>
        step == GoalReached || mission is 2 or 8 or > LastMission ? FollowTheBar : mission;

    /// <summary>Null where the tutorial has nothing to say. The cues after a reward lead through the next mission.</summary>
    public static GuideCue? CueFor(int mission, int step, int option) => (mission, step, option) switch
    {
        (0, GoalReached, _) => new(MissionClaim, Text: (0, 0)),
        (1, GoalReached, _) => new(MissionClaim, Text: (7, 0), ClosesLists: true),
        (2, GoalReached, _) => new(MissionClaim, Text: (0, 2)),
        (3 or 4 or 9, GoalReached, _) => new(MissionClaim, ClosesLists: true),
        (5 or 6 or 7 or 8 or 10, GoalReached, _) => new(MissionClaim),

        (0, RewardTaken, FromChain) => new(ShopMenu, Text: (0, 1)),
        (0, RewardTaken, Opened) => new(HeroSummon, Circle: false),

        (1, RewardTaken, FromChain) => new(),

        (2, RewardTaken, FromChain) => new(ShopMenu, Text: (1, 1)),
        (2, RewardTaken, Opened) => new(TreasureSummon, Circle: false),

        (3, RewardTaken, FromChain) => new(HeroMenu, Text: (2, 1)),
        (3 or 8, RewardTaken, Opened) => new(HeroList, Child: 0, Circle: false),
        (3, RewardTaken, HeroChosen) => new(LevelUp),

        (4, RewardTaken, FromChain) => new(DeckMenu, Text: (3, 1)),
        (4, RewardTaken, Opened) => new(DeckHeroes, Child: 1, Circle: false, Text: (4, 2)),
        (4, RewardTaken, HeroChosen) => new(DeckSlotChoices, Child: 1, Circle: false),
        (4, RewardTaken, SlotChosen) => new(DeckTiles, Child: 1, Circle: false, Text: (4, 1)),
        (4, RewardTaken, TilePicked) => new(DeckTiles, Child: 10, Circle: false, Text: (4, 3)),
        (4, RewardTaken, HeroMoved) => new(DeckMenu),

        (5, RewardTaken, FromChain) => new(Speed, Text: (5, 1)),
        (5, RewardTaken, Opened) => new(AutoBattle),

        (6, RewardTaken, FromChain) => new(Buffs, Text: (6, 1)),
        (6 or 9, RewardTaken, Opened) => new(),

        (7, RewardTaken, FromChain) => new(Text: (0, 4)),

        (8, RewardTaken, FromChain) => new(HeroMenu, Text: (6, 0)),
        (8, RewardTaken, HeroChosen) => new(AutoEquip),

        (9, RewardTaken, FromChain) => new(Boss, Text: (6, 2)),

        (10, RewardTaken, FromChain) => new(Text: (6, 3)),
        _ => null,
    };
}
