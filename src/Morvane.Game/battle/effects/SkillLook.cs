using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>How a skill looks on one enemy.</summary>
/// <param name="Ground">Lies under the enemy while the skill lasts.</param>
/// <param name="Aura">Surrounds the enemy while the skill lasts.</param>
/// <param name="Strike">Plays at every hit.</param>
/// <param name="Scale">The size of all three.</param>
public sealed record SkillLook(ParticleEffect Ground, ParticleEffect Aura, ParticleEffect Strike, float Scale)
{
    /// <param name="promotion">The skill's; each makes the effect larger and adds to it.</param>
    public static SkillLook Of(int attribute, bool isArcher, int promotion)
    {
        var element = Element.Of(attribute);
        var strike = isArcher ? ArcherStrikes.Of(element, promotion) : WizardStrikes.Of(element, promotion);
        return new(
            Ground: new([.. GroundOf(element, promotion)]),
            Aura: new(RisingMotes(element, 2 + promotion)),
            Strike: new([.. Backdrop(element, promotion), .. strike, .. Flourish(element, promotion)]),
            Scale: 0.85f + 0.1f * promotion);
    }

    private static IEnumerable<ParticleEmitter> GroundOf(Element element, int promotion)
    {
        if (promotion >= 2)
            yield return new ParticleEmitter("Effect/Ring")
            {
                Emission = Emission.Held, Life = 0.7f, Growth = [0.7f, 1.15f], Opacity = [0, 1, 0], Tint = element.Main,
            }.OnGround();
        yield return new ParticleEmitter(element.Circle) { Emission = Emission.Held, Size = 0.75f, Spin = 80 }.OnGround();
        if (element.Attribute == GameValues.HERO_TYPE_EARTH)
            yield return new ParticleEmitter("Effect/Cracks") { Emission = Emission.Held }.OnGround();
    }

    private static IEnumerable<ParticleEmitter> Backdrop(Element element, int promotion)
    {
        if (promotion >= 1)
            yield return Ring(element.Light, 1.15f).OnGround();
        if (promotion >= 3)
            yield return Rays(element.Light, 1.2f);
    }

    private static IEnumerable<ParticleEmitter> Flourish(Element element, int promotion)
    {
        yield return Motes(element, 4 + promotion, 44).After(0.08f);
        if (promotion >= 3)
            yield return Twinkles(Color.White, 4, 52).After(0.1f);
    }
}
