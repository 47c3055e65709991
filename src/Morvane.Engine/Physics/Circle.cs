/*
 * World-space circle for colliders and triggers; touching counts as overlapping.
 */
namespace Morvane.Engine;

internal readonly record struct Circle(Vector2 Centre, float Radius)
{
    public static Circle Around(Node node, float radius)
    {
        // Radius 2 at scale (-3, 1) becomes 6: mirroring is ignored, the larger axis wins.
        var scale = Vector2.Abs(node.WorldScale);
        return new Circle(node.WorldPosition, radius * Math.Max(scale.X, scale.Y));
    }

    public bool Overlaps(Circle other) =>
        Vector2.DistanceSquared(Centre, other.Centre) <= (Radius + other.Radius) * (Radius + other.Radius);
}
