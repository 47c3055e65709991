using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>How one kind of shot looks in flight and where it lands.</summary>
/// <param name="Flight">The projectile, pointing right.</param>
/// <param name="Hit">Stays on the enemy.</param>
/// <param name="Debris">Is left at the point of impact.</param>
public sealed record ShotLook(ParticleEffect Flight, ParticleEffect Hit, ParticleEffect CriticalHit, ParticleEffect Debris, string HitSound)
{
    private const float LongestFlightSeconds = 0.6f;

    private static readonly ShotLook[] Bolts = [.. Element.All.Select(element => Create(element, element.Bolt, tail: 1))];
    private static readonly ShotLook[] Arrows = [.. Element.All.Select(element => Create(element, element.Arrow, tail: 0.55f))];

    public static ShotLook Of(int attribute, bool isArrow) => (isArrow ? Arrows : Bolts)[Element.Of(attribute).Attribute];

    private static ShotLook Create(Element element, string projectile, float tail) => new(
        Flight: new(
            InFlight("Effect/Tail") with { Width = [0.1f, 1.2f, 1.2f, 1.2f, 1.2f, 1.2f, 1.2f], Height = [tail], Tint = element.Main },
            InFlight("Effect/Glow") with { Size = 0.7f * tail, Tint = element.Light },
            InFlight(projectile)),
        Hit: new(Flash(element.Main, 0.9f), Impact(0.55f), Sparks(element.Light, 5, 30) with { Size = 0.85f }),
        CriticalHit: new(Flash(element.Main, 1.2f), Ring(element.Main, 0.7f), Impact(0.85f), Sparks(Color.White, 8, 40)),
        Debris: new(Motes(element, 3, 32) with { Size = 0.65f, Life = 0.42f }),
        HitSound: $"Battle/Hit_{element.Attribute}");

    // Not held: that would still be fading in when the shot arrives.
    private static ParticleEmitter InFlight(string sprite) => new(sprite) { Life = LongestFlightSeconds };
}
