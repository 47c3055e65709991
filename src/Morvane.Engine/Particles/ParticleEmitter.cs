namespace Morvane.Engine;

/// <summary>
/// One kind of particle in an effect. Lengths are sprite units with y up, angles are degrees counter-clockwise,
/// and a curve's keys are spread evenly over a particle's life.
/// </summary>
public sealed record ParticleEmitter(string Sprite)
{
    public Emission Emission { get; init; }
    public int Count { get; init; } = 1;
    public float Delay { get; init; }

    /// <summary>Seconds between the first and the last particle of a burst.</summary>
    public float Stagger { get; init; }

    public float Life { get; init; } = 0.4f;

    public Vector2 Offset { get; init; }

    /// <summary>Half the size of the box in which particles are scattered at birth.</summary>
    public Vector2 Scatter { get; init; }

    public float Direction { get; init; } = 90;

    /// <summary>The angle around <see cref="Direction"/> that the particles share evenly.</summary>
    public float Fan { get; init; } = 360;

    /// <summary>Curve: how far a particle is from its birthplace, along its direction.</summary>
    public float[] Distance { get; init; } = [0];

    /// <summary>How far a particle has dropped by the end of its life; negative rises.</summary>
    public float Fall { get; init; }

    /// <summary>Degrees per second that a particle's direction turns.</summary>
    public float Orbit { get; init; }

    /// <summary>Squeezes the particles' paths vertically, as if they ran along the ground.</summary>
    public float Perspective { get; init; } = 1;

    /// <summary>Squeezes the pictures by <see cref="Perspective"/> too, after they are turned.</summary>
    public bool LiesFlat { get; init; }

    public float Size { get; init; } = 1;

    /// <summary>Curve: a factor on <see cref="Size"/>.</summary>
    public float[] Growth { get; init; } = [1];

    /// <summary>Curve: a further factor on the width; negative mirrors.</summary>
    public float[] Width { get; init; } = [1];

    /// <summary>Curve: a further factor on the height.</summary>
    public float[] Height { get; init; } = [1];

    /// <summary>Curve.</summary>
    public float[] Opacity { get; init; } = [1];

    public float Rotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>Adds the particle's direction to its rotation.</summary>
    public bool Aligned { get; init; }

    /// <summary>From 0, all particles alike, to 1: how much direction, distance and size differ.</summary>
    public float Variety { get; init; }

    public Color Tint { get; init; } = Color.White;
}
