namespace Morvane.Engine;

/// <summary>A node that is seen in the world. They are drawn by layer, then by order, then from the top of the screen down.</summary>
public abstract class WorldNode(string? name = null) : Node(name)
{
    public int Layer { get; set; }

    public int Order { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Draws around the origin in art units with y down; the canvas already carries the node's place, turn and scale.</summary>
    public abstract void Draw(Painter painter);

    protected override void OnActivityChanged() => Runtime.World.NoteActivity(this);
}
