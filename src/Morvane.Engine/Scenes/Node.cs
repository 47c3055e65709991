using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>
/// An object of the scene tree. A node is built loose, which is all that a template is; its components come to life
/// when it is added under a node that is in the game.
/// </summary>
public partial class Node
{
    private List<Node>? mChildren;
    private string? mName;

    public Node(string? name = null) => mName = name;

    public string Name
    {
        get => mName ?? GetType().Name;
        set => mName = value;
    }

    public string? Tag { get; init; }

    /// <summary>Keeps a top-level node through scene changes.</summary>
    public bool OutlivesScene { get; set; }

    /// <summary>A destroyed node remembers its last parent, and so its place in the world.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The living children, in drawing order.</summary>
    public IReadOnlyList<Node> Children => (IReadOnlyList<Node>?)mChildren ?? [];

    /// <summary>The place among the parent's children. A value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?.mChildren?.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.mChildren is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    private protected ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(mChildren);

    /// <summary>Appends a child, taking it from its present parent if it has one.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        AddAll(child);
        return child;
    }

    /// <summary>Appends several children. Those new to the game are all created before any of them is enabled.</summary>
    public void AddAll(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            if (!child.IsAlive)
                continue;
            child.LeaveParent();
            child.Parent = this;
            (mChildren ??= []).Add(child);
            if (!IsAlive)
                child.Destroy();
        }

        OnChildrenChanged();
        if (mRuntime is not null && IsAlive)
            Enter(mRuntime, children);
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public Node? FindChild(string name) => mChildren?.Find(child => child.Name == name);

    /// <summary>Everything below this node, parents before their children.</summary>
    public IEnumerable<Node> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>This node or its nearest ancestor of the type.</summary>
    public T? Closest<T>()
        where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A child came, went, moved in the order, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void LeaveParent()
    {
        if (Parent?.mChildren is not { } siblings)
            return;

        // Lists are emptied from the back, which this makes linear.
        var index = siblings.LastIndexOf(this);
        if (index >= 0)
            siblings.RemoveAt(index);
        Parent.OnChildrenChanged();
    }
}
