namespace Morvane.Engine;

/// <summary>
/// A box around a world node that takes the taps which the interface lets through. Of overlapping areas, one gets the tap:
/// the highest priority, then the nearest.
/// </summary>
/// <param name="size">In world units; it scales with the node.</param>
/// <param name="tapped">Given the world point of the release.</param>
public sealed class TapArea(Vector2 size, Action<Vector2> tapped) : Component
{
    public int Priority { get; init; }

    protected override void OnEnable() => Runtime.Shared<Router>().Areas.Add(this);

    protected override void OnDisable() => Runtime.Shared<Router>().Areas.Remove(this);

    private bool Contains(Vector2 point) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(point - Node.WorldPosition), Vector2.Abs(size * Node.WorldScale) / 2);

    private void Tap(Vector2 point) => tapped(point);

    private sealed class Router
    {
        public Router() => Runtime.Current.Input.WorldTapped += Route;

        public List<TapArea> Areas { get; } = [];

        private void Route(Vector2 point) => Areas
            .Where(area => area.IsRunning && area.Contains(point))
            .OrderByDescending(area => area.Priority)
            .ThenBy(area => Vector2.Distance(area.Node.WorldPosition, point))
            .FirstOrDefault()?.Tap(point);
    }
}
