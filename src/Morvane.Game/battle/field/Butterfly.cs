/*
 * Works out the butterfly's whole pose from the clock at each step, so no movement adds up between
 * steps.
 */
namespace Morvane.Game;

/// <summary>Flutters across the open-air grounds now and then, while its shadow keeps to the middle of the field.</summary>
public sealed class Butterfly : Node
{
    private const double SecondsBetweenVisits = 45;
    private const float Speed = 0.16f;
    private const float StartX = -1;
    private const float Altitude = 0.16f;

    private readonly SpriteNode mWings = new("Effect/Butterfly") { Layer = FieldLayers.Effects };

    public Butterfly()
    {
        var shadow = new SpriteNode("Effect/Shadow") { Scale = new Vector2(0.35f), Layer = FieldLayers.Shadows };
        this.EveryStep(Fly).With(mWings, shadow.Carrying(new Shadow()));
    }

    private void Fly()
    {
        // Wraps every 45 seconds: x runs from -1 to about -1 + 0.16 * 45 = 6.2, then starts over.
        var time = (float)(Time.Now % SecondsBetweenVisits);
        Position = new Vector2(StartX + Speed * time, Altitude + 0.06f * MathF.Sin(1.3f * time) + 0.015f * MathF.Sin(7 * time));
        // The width swings between 0.3 and 1, so the wings narrow without ever turning over.
        mWings.Scale = new Vector2(0.65f + 0.35f * MathF.Sin(22 * time), 1);
        mWings.Rotation = -20 + 15 * MathF.Cos(1.3f * time);
    }
}
