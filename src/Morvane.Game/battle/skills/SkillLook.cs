using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>How a skill looks on one enemy.</summary>
/// <param name="Ground">Lies under the enemy while the skill lasts.</param>
/// <param name="Aura">Surrounds the enemy while the skill lasts.</param>
/// <param name="Backdrop">Plays behind the enemy at every hit.</param>
/// <param name="Strike">Plays in front of it.</param>
/// <param name="Scale">The size of all four.</param>
public sealed record SkillLook(ParticleEffect Ground, ParticleEffect Aura, ParticleEffect Backdrop, ParticleEffect Strike, float Scale)
{
    private static readonly Func<Element, int, StrikeRecipe>[] Strikes = [.. WizardStrikes.All, .. ArcherStrikes.All];

    public float HitSeconds => Math.Max(Backdrop.Length, Strike.Length);

    /// <param name="promotion">The skill's; each makes the effect larger and adds to it.</param>
    public static SkillLook Of(HeroInfo hero, int promotion)
    {
        var element = Element.Of(hero.Attr);
        var strike = Strikes[hero.HeroNo % Strikes.Length](element, promotion);
        return new(
            Ground: new([.. GroundOf(element, promotion)]),
            Aura: new(RisingMotes(element, 2 + promotion)),
            Backdrop: new([.. Glory(element, promotion), .. strike.Behind, Motes(element, 4 + promotion, 54).After(0.08f)]),
            Strike: new([.. strike.InFront, Twinkles(Color.White, promotion >= 3 ? 4 : 0, 52).After(0.1f)]),
            Scale: 0.9f + 0.08f * promotion);
    }

    private static IEnumerable<ParticleEmitter> GroundOf(Element element, int promotion)
    {
        if (promotion >= 2)
            yield return new ParticleEmitter("Effect/Ring")
            {
                Emission = Emission.Held,
                Life = 0.7f,
                Growth = [0.7f, 1.15f],
                Opacity = [0, 1, 0],
                Tint = element.Main,
            }.OnGround();
        yield return new ParticleEmitter(element.Circle) { Emission = Emission.Held, Size = 0.75f, Spin = 80 }.OnGround();
        if (element.Attribute == GameValues.HERO_TYPE_EARTH)
            yield return new ParticleEmitter("Effect/Cracks") { Emission = Emission.Held }.OnGround();
    }

    private static IEnumerable<ParticleEmitter> Glory(Element element, int promotion)
    {
        if (promotion >= 1)
            yield return Ring(element.Light, 1.15f).OnGround();
        if (promotion >= 3)
            yield return Rays(element.Light, 1.5f);
    }
}
