namespace Morvane.Game;

/// <summary>Opens the start scene's panels as signing in asks for them, and runs the loading steps.</summary>
public sealed partial class StartUIManager(StartScreen screen) : Component
{
    /// <summary>Half the width of the world that every screen shows.</summary>
    private const float HalfWorldWidth = 0.9f;

    private QuitPanel? mNewQuitPanelObj;
    private CloudConflictPanel? mDiffCloudDataPanel;

    public static StartUIManager instance => Live<StartUIManager>();

    public void showNotipanel(string msg) => screen.Toasts.Show(msg, Theme.Text);

    /// <summary>A toast whose text also stays where the start button would be, since nothing else is going to appear.</summary>
    public void ShowDeadEnd(string msg)
    {
        showNotipanel(msg);
        screen.DeadEnd.Text = msg;
    }

    public void showLoadingMsg() => screen.LoadingText.Active = true;

    public void showStartButton() => (screen.LoadingText.Active, screen.StartGroup.Active) = (false, true);

    public void openGoogleLoginPanel() => screen.SignIn.Active = true;

    public void closeGoogleLoginPanel() => screen.SignIn.Active = false;

    public void onOpenUpdateVersionPenel() => screen.Update.Active = true;

    public void onOpenQuitMenu()
    {
        mNewQuitPanelObj = screen.Add(new QuitPanel(new StartQuitPanelUI()));
        mNewQuitPanelObj.Quit.SetClick(Runtime.Quit);
        mNewQuitPanelObj.Review.SetClick(openPlayStoreToUpdate);
        mNewQuitPanelObj.Close.SetClick(onCloseQuitMenu);
    }

    public void onCloseQuitMenu() => mNewQuitPanelObj?.Destroy();

    /// <summary>Asks the player to take the cloud's copy of the account, saved at <paramref name="date"/>, or to leave.</summary>
    public void onOpenExistDiffCloudDataNoti(string date, Action accept)
    {
        mDiffCloudDataPanel = screen.Add(new CloudConflictPanel(date));
        mDiffCloudDataPanel.Load.SetClick(onCloseExistDiffCloudDataNoti + accept);
        mDiffCloudDataPanel.Quit.SetClick(Runtime.Quit);
    }

    public void onCloseExistDiffCloudDataNoti() => mDiffCloudDataPanel?.Destroy();

    protected override void OnCreate()
    {
        screen.Start.OnClick(goToMainScene);
        screen.SignIn.SignIn.OnClick(() => PermManager.instance.GPGSLogin());
        screen.Update.Store.OnClick(openPlayStoreToUpdate);
        screen.Update.Community.OnClick(openCaffe);
        BindAgreement();
        BindNickname();
    }

    protected override void OnStart() => Runtime.Camera.HalfHeight = Runtime.CanvasHeight / Runtime.CanvasWidth * HalfWorldWidth;

    protected override void OnUpdate()
    {
        if (Runtime.Input.BackHeld && !Dialog.TakeBack(Runtime) && !mNewQuitPanelObj.Exists())
            onOpenQuitMenu();
        if (isProgressServer)
            RunLoadingStep();
    }

    private void goToMainScene()
    {
        Log.Info("goToMainScene");
        (screen.StartGroup.Active, screen.ProgressGroup.Active) = (false, true);
        PermManager.instance.LoadCloud();
    }

    private void openPlayStoreToUpdate() => Runtime.Platform.OpenAddress(MorvaneGame.Services.Config.StorePage);

    private void openCaffe() => Runtime.Platform.OpenAddress(MorvaneGame.Services.Config.CommunityPage);
}
