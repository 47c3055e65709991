using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The heaviest fight there is: a full deck on auto battle, and a loop full of enemies that never die.</summary>
internal static class CrowdedBattle
{
    public const int EnemyCount = 50;

    private const int FullDeckLevel = 250;
    private const float SidesPerSecond = 0.19f;
    private const int Families = 4;
    private const int Kinds = 5;

    public static Player Begin()
    {
        var player = Player.Grown(WriteFullDeck);
        player.StopStage();
        Stage.changeGameAutoBattle();
        for (var number = 0; number < EnemyCount; number++)
        {
            Release(number);
            player.Wait(4 / SidesPerSecond / EnemyCount);
        }
        return player;
    }

    private static void WriteFullDeck(DataService saved)
    {
        saved.SetPlayerInt(PLAYER_LEVEL, FullDeckLevel);
        saved.Rebuild<DeckData>(deck =>
        {
            deck.HeroDeckList = "3,7,11,15,19,2,6,10,14,5";
            deck.HeroPlacePos = "0,2,4,10,14,20,22,24,1,23";
            deck.HeroAuto = "1,1,1,1,1,1,1,1,1,1";
            return deck;
        });
    }

    private static void Release(int number)
    {
        var enemy = new Enemy(EnemyTemplates.Find(number % Families, number % Kinds) ?? EnemyTemplates.Bonus);
        enemy.Health?.maxHealth = 1e15;
        (enemy.Mover.waypoints, enemy.Mover.speed, enemy.Mover.mNo) = (StagePlan.Empty.mWayPoint, SidesPerSecond, number);
        Runtime.Current.Spawn(enemy);
    }
}
