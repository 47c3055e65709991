namespace Morvane.Engine;

/// <summary>The recipe for one screenful of nodes.</summary>
public abstract class Scene
{
    public virtual string Name => GetType().Name;

    /// <summary>Loading it also ends the nodes that outlive other scenes.</summary>
    public virtual bool StandsAlone => false;

    /// <summary>Makes the top-level nodes. They enter the game together: all are created before any is enabled or started.</summary>
    public abstract IEnumerable<Node> Build();
}
