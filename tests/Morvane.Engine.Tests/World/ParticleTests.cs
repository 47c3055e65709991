/*
 * Checks that a particle's state can be computed directly from its emitter, index, seed and age,
 * with no simulation in between.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void ParticlesShareTheirFanAndFollowTheirCurves()
    {
        var emitter = new ParticleEmitter("Dot") { Count = 2, Life = 2, Fan = 360, Distance = [0, 20], Fall = 8, Growth = [1, 3, 0] };
        var (first, second) = (Particle.Of(emitter, 0, seed: 1, age: 1), Particle.Of(emitter, 1, seed: 1, age: 1));
        // Age 1 of 2 is half the life: the distance is halfway from 0 to 20, the drop is a quarter
        // of Fall, 2, and the growth is at its middle value, 3. Two particles sharing 360 degrees
        // fly opposite ways.
        Assert.True(Vector2.Distance(new Vector2(10, -2), first.Position) < 0.001f);
        Assert.True(Vector2.Distance(new Vector2(-10, -2), second.Position) < 0.001f);
        Assert.Equal(new Vector2(3), first.Scale);
    }

    [Fact]
    public void AVariedParticleIsTheSameWheneverItIsAskedForAndDiffersBetweenPlays()
    {
        var emitter = new ParticleEmitter("Dot") { Distance = [10], Scatter = new(5), Variety = 1 };
        Assert.Equal(Particle.Of(emitter, 0, seed: 1, age: 0.1f), Particle.Of(emitter, 0, seed: 1, age: 0.1f));
        Assert.NotEqual(Particle.Of(emitter, 0, seed: 1, age: 0.1f), Particle.Of(emitter, 0, seed: 2, age: 0.1f));
    }
}
