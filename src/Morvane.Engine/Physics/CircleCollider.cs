namespace Morvane.Engine;

/// <summary>Makes its node something that a <see cref="CircleTrigger"/> notices. The radius scales with the node.</summary>
public sealed class CircleCollider(float radius) : Component
{
    public float Radius { get; set; } = radius;

    protected override void OnEnable() => Runtime.Shared<Contacts>().Add(this);
}
