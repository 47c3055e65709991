using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>What must hold after every action, however senseless.</summary>
internal sealed class Watchdog(Player player)
{
    private const int ActionsBeforeLookingForWayOut = 150;
    private const int MostActionsAway = 1500;
    private const int ActionsPardonedAfterOutage = 3;
    private const double MostSecondsWithoutBattle = 60;

    private int mActionsAway;
    private double mLastChecked;
    private double mSecondsWithoutBattle;
    private int mPardonedActions;

    /// <summary>The main menu has been out of reach for long enough to suspect that it will stay so.</summary>
    public bool IsLookingForWayOut => mActionsAway > ActionsBeforeLookingForWayOut;

    public void Check()
    {
        player.Runtime.MakeCurrent();
        CheckLog();
        var isAtMenu = player.Runtime.Scene is MainScene main && player.CanReach(main.Screen.Menu.Buttons[0]);
        mActionsAway = isAtMenu ? 0 : mActionsAway + 1;
        Require(mActionsAway < MostActionsAway, "This screen cannot be left.");
        if (player.Runtime.Scene is MainScene { Screen.Active: true })
        {
            CheckBalances(MainGameManager.instance);
            CheckBattle(isAtMenu);
        }

        mLastChecked = Time.RealNow;
    }

    private void CheckLog()
    {
        // A call that fails is rightly logged, and an answer can come an action late.
        if (player.Link.IsDown)
            mPardonedActions = ActionsPardonedAfterOutage;
        if (mPardonedActions-- <= 0 && player.Device.Logged.Find(line => line.Level == LogLevel.Error).Message is { } error)
            throw new StepFailure($"An error was logged: {error}");
        if (player.Runtime.Shared<MissingSprites>().FirstOrDefault() is { } sprite)
            throw new StepFailure($"No sprite is named {sprite}.");

        player.Device.Logged.Clear();
        player.Sounds.Clear();
    }

    private void CheckBalances(MainGameManager account) => Require(
        account is { Coin: >= 0, Crystal: >= 0, Milepoint: >= 0, LevelPoint: >= 0, Expoint: >= 0 }, "A balance is negative.");

    /// <summary>Time behind a dialog does not count: the game may be waiting for its answer.</summary>
    private void CheckBattle(bool isAtMenu)
    {
        if (Time.Scale > 0 && MainSpawnManager.instance.mStageStep >= GAME_STEP_ENEMY && player.Runtime.FindTagged(Enemy.TagName).Exists())
            mSecondsWithoutBattle = 0;
        else if (isAtMenu)
            mSecondsWithoutBattle += Math.Clamp(Time.RealNow - mLastChecked, 0, 1);

        if (mSecondsWithoutBattle > MostSecondsWithoutBattle)
            Require(false, $"No stage runs: step {MainSpawnManager.instance.mStageStep}, time scale {Time.Scale}.");
    }

    private void Require(bool condition, string fault)
    {
        if (!condition)
            throw new StepFailure($"{fault} {player.Surroundings()}");
    }
}
