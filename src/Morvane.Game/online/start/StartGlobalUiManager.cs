/*
 * Fills in the fixed wording of the start screen that StartScene hands over. setStartGlobalUI sets
 * the logo and the shared captions, then passes each panel to its own Write overload. Every
 * caption goes through Texts.Get, so the text tables must hold the right language before the call.
 * Nothing is remembered between calls, and a repeat simply overwrites what is there.
 */
namespace Morvane.Game;

/// <summary>Writes the start scene's logo and captions once the language is known, and again after a restore.</summary>
public sealed class StartGlobalUiManager(StartScreen screen) : Component
{
    /// <param name="language">The server set.</param>
    public void setStartGlobalUI(int language)
    {
        // Only the logo depends on the argument, which becomes part of the sprite's name: 2 gives
        // UI/GlobalSet/StartText_2.
        screen.Logo.SetSprite($"UI/GlobalSet/StartText_{language}");
        screen.LoadingText.Text = Texts.Get("StartSigningIn");
        screen.Start.Text = Texts.Get("GameStart");
        screen.ProgressCaption.Text = Texts.Get("StartLoading");
        Write(screen.Agreement);
        Write(screen.SignIn);
        Write(screen.Nickname);
        screen.Update.Community.Text = Texts.Get("UpdateCafe");
    }

    /// <summary>
    /// FinishLoading calls this just before it loads the main scene.
    /// </summary>
    public void removeObject() => Node.Destroy();

    private static void Write(AgreementPanel panel)
    {
        panel.Title.Text = Texts.Get("AgreeTitle");
        panel.Contents.Text = Texts.Get("AgreeContents");
        panel.Privacy.Caption.Text = Texts.Get("AgreeLine0");
        panel.Terms.Caption.Text = Texts.Get("AgreeLine1");
        // Both documents have a view button with the same caption, so one lookup serves the two.
        panel.Privacy.View.Text = panel.Terms.View.Text = Texts.Get("AgreeLineView");
        panel.AgreeToAll.Text = Texts.Get("AgreeAll");
        panel.Start.Text = Texts.Get("AgreeStart");
    }

    private static void Write(SignInPanel panel)
    {
        panel.Title.Text = Texts.Get("SignInTitle");
        panel.Contents.Text = Texts.Get("SignInContents");
        panel.SignIn.Text = Texts.Get("GoogleLogin");
    }

    private static void Write(NicknamePanel panel)
    {
        panel.Title.Text = Texts.Get("NickTitle");
        panel.Contents.Text = Texts.Get("NickContents");
        panel.Field.Placeholder.Text = Texts.Get("NickHint");
        panel.Check.Text = Texts.Get("NickDuplicate");
        panel.Confirm.Text = Texts.Get("NickLogin");
    }
}
