using System.Diagnostics.CodeAnalysis;

namespace Morvane.Engine;

// Where a node is, in its parent and in the world.
public partial class Node
{
    /// <summary>Relative to the parent: world units with y up, or for a widget canvas units with y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>A negative x mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise as seen on screen.</summary>
    public float Rotation { get; set; }

    public Vector2 WorldPosition
    {
        get => IsTopLevel ? Position : Vector2.Transform(Position, Parent.WorldMatrix);
        set => Position = !IsTopLevel && Matrix3x2.Invert(Parent.WorldMatrix, out var back) ? Vector2.Transform(value, back) : value;
    }

    /// <summary>The product of the scales from here up, rotation aside.</summary>
    public Vector2 WorldScale => Parent is null ? Scale : Scale * Parent.WorldScale;

    /// <summary>From this node's space to the world's, or for a widget to the canvas.</summary>
    public Matrix3x2 WorldMatrix => IsTopLevel ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    protected virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    [MemberNotNullWhen(false, nameof(Parent))]
    private bool IsTopLevel => Parent is null || Parent == mRuntime?.Root;
}
