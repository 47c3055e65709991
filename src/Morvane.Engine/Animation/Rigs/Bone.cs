namespace Morvane.Engine;

/// <summary>A joint of a rig at rest, placed from its parent in art units with y down.</summary>
public sealed record Bone(string Name, string? Parent, float X = 0, float Y = 0)
{
    /// <summary>Degrees, clockwise.</summary>
    public float Turn { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Unseen, with all that hangs from it, until a clip raises its opacity.</summary>
    public bool IsHidden { get; init; }
}
