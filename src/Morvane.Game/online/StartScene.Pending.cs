namespace Morvane.Game;

/// <summary>The first scene, with the managers that last for the whole run.</summary>
public sealed class StartScene : Scene
{
    public override IEnumerable<Node> Build() =>
    [
        MorvaneGame.Manager<PermManager>(outlivesScene: true),
        MorvaneGame.Manager<DBManager>(outlivesScene: true),
        MorvaneGame.Manager<IAPManager>(outlivesScene: true),
        MorvaneGame.Manager<AdmobManager>(outlivesScene: true),
    ];
}
