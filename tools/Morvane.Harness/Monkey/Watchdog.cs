using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>What must hold after every action, however senseless.</summary>
internal sealed class Watchdog(Player player)
{
    private const int ActionsBeforeLookingForWayOut = 150;
    private const int MostActionsAway = 1500;
    private const int ActionsPardonedAfterOutage = 3;
    private const int ActionsBeforeWatchingTheField = 60;
    private const double MostSecondsWithoutBattle = 30;

    private int mActionsAway;
    private int mActionsWithoutBattle;
    private int mPardonedActions;

    /// <summary>The main menu has been out of reach for long enough to suspect that it will stay so.</summary>
    public bool IsLookingForWayOut => mActionsAway > ActionsBeforeLookingForWayOut;

    private bool IsAtMenu => player.Runtime.Scene is MainScene main && player.CanReach(main.Screen.Menu.Buttons[0]);

    private bool IsBattleOn =>
        Time.Scale > 0 && Stage.mStageStep >= GAME_STEP_ENEMY && player.Runtime.FindTagged(Enemy.TagName).Exists();

    public void Check()
    {
        player.Runtime.MakeCurrent();
        CheckLog();
        mActionsAway = IsAtMenu ? 0 : mActionsAway + 1;
        Require(mActionsAway < MostActionsAway, "This screen cannot be left.");
        if (player.Runtime.Scene is MainScene { Screen.Active: true })
        {
            CheckBalances(Account);
            CheckBattle();
        }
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

    /// <summary>Random play can keep changing the stage, so after a long lull the game is left alone to show whether one runs.</summary>
    private void CheckBattle()
    {
        mActionsWithoutBattle = IsBattleOn ? 0 : mActionsWithoutBattle + 1;
        if (mActionsWithoutBattle < ActionsBeforeWatchingTheField || !IsAtMenu)
            return;

        // Behind a dialog the game may be waiting for its answer.
        mActionsWithoutBattle = 0;
        player.WaitUntil(() => IsBattleOn || !IsAtMenu, MostSecondsWithoutBattle, what: "a stage to run");
    }

    private void Require(bool condition, string fault)
    {
        if (!condition)
            throw new StepFailure($"{fault} {player.Surroundings()}");
    }
}
