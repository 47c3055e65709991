namespace Morvane.Harness;

// From the start scene to the main scene.
public sealed partial class Player
{
    private const double StartPatienceSeconds = 10;

    /// <summary>Goes from the start scene to the main scene and waits for its loading cover to lift.</summary>
    public void EnterMainScene()
    {
        if (Runtime.Scene is not MainScene)
            PressStart();
        WaitForMainScene();
    }

    public void WaitForMainScene()
    {
        WaitUntil(() => Runtime.Scene is MainScene { Screen.Active: true }, StartPatienceSeconds);
        Step(ReactionSteps);
    }

    /// <summary>Does what the start scene asks for until it shows its start button, and taps that.</summary>
    public void PressStart()
    {
        var screen = SignIn();
        if (screen.Nickname.Active)
            ChooseNickname(Setup.Nickname);
        Tap(screen.Start);
    }

    /// <summary>Agrees and signs in, if asked to, and waits for the nickname panel or the start button.</summary>
    public StartScreen SignIn()
    {
        WaitUntil(() => Runtime.Scene is StartScene, StartPatienceSeconds);
        var screen = Find<StartScreen>();
        if (screen.Agreement.Active)
        {
            Tap(screen.Agreement.AgreeToAll);
            Tap(screen.Agreement.Start);
            Tap(screen.SignIn.SignIn);
        }

        WaitUntil(() => screen.Nickname.Active || screen.StartGroup.Active, StartPatienceSeconds);
        return screen;
    }

    /// <summary>Types a name into the nickname panel, has it checked and confirms it.</summary>
    public void ChooseNickname(string nickname)
    {
        var panel = Find<NicknamePanel>();
        Type(panel.Field, nickname);
        Tap(panel.Check);
        Tap(panel.Confirm);
    }

    /// <summary>Leaves behind what an earlier visit would have: a named account at the back-end, and its login on the device.</summary>
    private void Register()
    {
        using var services = World.LogIn(Device);
        if (services.Backend.Account.SetNickname(Setup.Nickname) is { IsSuccess: false } refusal)
            throw new StepFailure($"{Setup.Nickname} could not be registered: {refusal}.");
    }
}
