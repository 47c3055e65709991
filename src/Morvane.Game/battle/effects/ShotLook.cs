using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>How one kind of shot looks in flight and where it lands.</summary>
/// <param name="Flight">The projectile, pointing right.</param>
/// <param name="Hit">Stays on the enemy.</param>
/// <param name="Debris">Is left at the point of impact.</param>
public sealed record ShotLook(ParticleEffect Flight, ParticleEffect Hit, ParticleEffect CriticalHit, ParticleEffect Debris, string HitSound)
{
    private static readonly ShotLook[] Bolts = [.. Element.All.Select(element => Create(element, element.Bolt, tail: 0.9f))];
    private static readonly ShotLook[] Arrows = [.. Element.All.Select(element => Create(element, element.Arrow, tail: 0.45f))];

    public static ShotLook Of(int attribute, bool isArrow) => (isArrow ? Arrows : Bolts)[Element.Of(attribute).Attribute];

    private static ShotLook Create(Element element, string projectile, float tail) => new(
        Flight: new(
            new("Effect/Tail") { Emission = Emission.Held, Height = [tail], Tint = element.Main },
            new("Effect/Glow") { Emission = Emission.Held, Size = 0.6f * tail, Tint = element.Light },
            new(projectile) { Emission = Emission.Held, Size = 0.85f }),
        Hit: new(Flash(element.Main, 0.8f), Impact(0.7f), Sparks(element.Light, 5, 24) with { Size = 0.85f }),
        CriticalHit: new(Flash(element.Main, 1.2f), Ring(element.Light, 0.6f), Impact(1.05f), Sparks(Color.White, 8, 36)),
        Debris: new(Motes(element, 3, 24) with { Size = 0.65f, Life = 0.42f }),
        HitSound: $"Battle/Hit_{element.Attribute}");
}
