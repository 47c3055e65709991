/*
 * Holds the part of the script that plays a new account from sign-up to the first boss and the
 * quit menu. PlayTheGame yields short sequences of waits and hands over to SignUp and
 * BeatFirstBoss for the longer stretches. Each sequence is played out before the next statement
 * runs, so a widget is looked up only once the wait before it has been met.
 */
namespace Morvane.Dev;

// What is played.
internal sealed partial class WindowScript
{
    /// <summary>A first visit: the main scene, the day's gift, the first kill, the first boss, and the quit menu by the back key.</summary>
    private IEnumerable<IEnumerable<Wait>> PlayTheGame()
    {
        yield return Expect(() => Runtime.FindTagged("Canvas") is StartScreen);
        foreach (var step in SignUp(Runtime.Root.Children.OfType<StartScreen>().Single()))
            yield return step;

        yield return Expect(() => Runtime.Scene is MainScene);

        // The panel can be there while the loading cover is still shown, so both are checked
        // before the click.
        yield return Expect(() => IsShown<DailyLoginPanel>() && !IsShown<LoadingCover>());
        yield return Click(Shown<DailyLoginPanel>().Receive);
        // Waits for the stored login count, not just for the click, before closing the panel.
        yield return Expect(() => DataService.Player.GetPlayerInt(GameValues.PLAYER_LOGIN_COUNT) == 1);
        yield return Click(Shown<DailyLoginPanel>().Close);
        yield return Expect(() => Stage.mKilledEnemyCount > 0 && Account.Coin > 0);
        foreach (var step in BeatFirstBoss(Stage))
            yield return step;

        display.Key("Escape");
        yield return Expect(IsShown<QuitPanel>);
        yield return Steps(RoundTripSteps);
        yield return Click(Shown<QuitPanel>().Close);
        yield return Expect(() => !IsShown<QuitPanel>());
    }

    private IEnumerable<IEnumerable<Wait>> BeatFirstBoss(MainSpawnManager stage)
    {
        yield return Click(stage.Hud.SpeedButton);
        yield return Click(stage.Hud.AutoButton);
        yield return Click(stage.Hud.Plate.BossButton);
        yield return Expect(IsShown<BossStagePanel>);
        yield return Steps(RoundTripSteps);
        yield return Click(Shown<BossStagePanel>().Challenge);
        yield return Expect(() => stage is { mStageCategory: GameValues.BOSS_STAGE_CATEGORY, mEnemiesNo: 1 });

        // The boss's own clock bounds this wait.
        while (stage.mStageCategory == GameValues.BOSS_STAGE_CATEGORY)
            yield return Steps(1);
        // Leaving the boss stage does not by itself mean a win, so the stage number must have
        // reached 1 with ordinary enemies back.
        yield return Expect(() => stage is { mStageNo: 1, mStageStep: GameValues.GAME_STEP_ENEMY });
    }

    private bool IsShown<T>()
        where T : Node => Runtime.Root.Descendants().Any(node => node is T { IsActiveInTree: true });

    /// <summary>
    /// Takes the last active one in tree order and throws if there is none, so wait for IsShown
    /// first.
    /// </summary>
    private T Shown<T>()
        where T : Node => Runtime.Root.Descendants().OfType<T>().Last(node => node.IsActiveInTree);

    private IEnumerable<IEnumerable<Wait>> SignUp(StartScreen screen)
    {
        const string Nickname = "Aster";
        yield return Steps(RoundTripSteps);
        yield return Click(screen.Agreement.AgreeToAll);
        yield return Click(screen.Agreement.Start);
        yield return Click(screen.SignIn.SignIn);

        var naming = screen.Nickname;
        yield return Click(naming.Field);
        yield return Expect(() => naming.Field.HasFocus);
        // Focus inside the game is not yet proof that the X server is ready to deliver keys, hence
        // the pause before typing.
        yield return Steps(RoundTripSteps);
        display.Type(Nickname);
        // The letters arrive one by one as key events, so the name is checked only when the whole
        // text is there.
        yield return Expect(() => naming.Field.Text == Nickname);
        yield return Click(naming.Check);
        yield return Click(naming.Confirm);
        yield return Click(screen.Start);
    }
}
