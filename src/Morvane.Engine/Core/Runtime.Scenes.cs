namespace Morvane.Engine;

// Loading scenes, and adding and finding their nodes.
public sealed partial class Runtime
{
    private Scene? mRequestedScene;

    /// <summary>The scene that is loaded; none before the first step.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True while nodes are being destroyed because their scene, or the game, ends.</summary>
    public bool IsTearingDown { get; private set; }

    /// <summary>Replaces the scene at the beginning of the next step.</summary>
    public void LoadScene(Scene scene) => mRequestedScene = scene;

    /// <summary>Puts a node into the scene at the top level.</summary>
    public T Spawn<T>(T node)
        where T : Node => Root.Add(node);

    /// <summary>The oldest living component of exactly this type, active or not.</summary>
    public T? Find<T>()
        where T : Component => Lifecycle.FirstOfType(typeof(T)) as T;

    /// <summary>The first node of this name in tree order, active or not.</summary>
    public Node? FindNamed(string name) => Root.Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>The oldest living node with this tag, active or not.</summary>
    public Node? FindTagged(string tag) => Lifecycle.Tagged.Find(node => node.Tag == tag);

    /// <summary>The living nodes with this tag, oldest first. A copy, so they may be destroyed along the way.</summary>
    public List<Node> FindAllTagged(string tag) => Lifecycle.Tagged.FindAll(node => node.Tag == tag);

    private void LoadRequestedScene()
    {
        if (mRequestedScene is not { } scene)
            return;

        mRequestedScene = null;
        TearDown(keepPersistent: !scene.StandsAlone);
        mPainter?.Pictures.Clear();
        Scene = scene;
        Guard((Root, scene), static load => load.Root.AddAll([.. load.scene.Build()]));
    }

    private void TearDown(bool keepPersistent)
    {
        Input.EndGesture();
        IsTearingDown = true;
        foreach (var node in Root.Children.Where(node => !(keepPersistent && node.OutlivesScene)).ToList())
            node.Destroy();
        Lifecycle.FinishDestructions();
        IsTearingDown = false;
    }
}
