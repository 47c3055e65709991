using System.Diagnostics.CodeAnalysis;

namespace Morvane.Engine;

/// <summary>Lets a tree be declared as one expression, and a reference be tested for life.</summary>
public static class NodeExtensions
{
    /// <summary>Appends children and returns the parent.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Node> children)
        where T : Node
    {
        node.AddAll(children);
        return node;
    }

    /// <summary>Appends children and returns the parent.</summary>
    public static T With<T>(this T node, IEnumerable<Node> children)
        where T : Node => node.With([.. children]);

    /// <summary>Adds components and returns their node.</summary>
    public static T Carrying<T>(this T node, params ReadOnlySpan<Component> components)
        where T : Node
    {
        foreach (var component in components)
            node.AddComponent(component);
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node)
        where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Calls <paramref name="update"/> at every step in which the node is active.</summary>
    public static T EveryStep<T>(this T node, Action update)
        where T : Node => node.Carrying(new Ticker(update));

    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsAlive: true };

    /// <inheritdoc cref="Exists(Node?)"/>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsAlive: true };

    private sealed class Ticker(Action update) : Component
    {
        protected override void OnUpdate() => update();
    }
}
