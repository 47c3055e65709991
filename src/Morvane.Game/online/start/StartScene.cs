namespace Morvane.Game;

/// <summary>The first scene: the title, signing in and loading, with the managers that last for the whole run.</summary>
public sealed class StartScene : Scene
{
    public override IEnumerable<Node> Build()
    {
        var screen = new StartScreen();
        return
        [
            new TitleWorld(),
            screen,
            MorvaneGame.Manager<PermManager>(outlivesScene: true),
            MorvaneGame.Manager<DBManager>(outlivesScene: true),
            MorvaneGame.Manager<IAPManager>(outlivesScene: true),
            MorvaneGame.Manager<AdmobManager>(outlivesScene: true),
            MorvaneGame.Manager<SendQueueMgr>(outlivesScene: true),
            MorvaneGame.Manager<GoogleSheetManager>(),
            new Node(nameof(StartUIManager)).Carrying(new StartUIManager(screen)),
            new Node(nameof(StartGlobalUiManager)).Carrying(new StartGlobalUiManager(screen)),
        ];
    }
}
