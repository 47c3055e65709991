namespace Morvane.Game;

/// <summary>Stays on the world's middle line, following its parent sideways only.</summary>
public sealed class Shadow : Component
{
    protected override void OnUpdate() => Node.WorldPosition = new Vector2(Node.Parent?.WorldPosition.X ?? 0, 0);
}
