namespace Morvane.Game;

/// <summary>Turns a node without end.</summary>
public sealed class RotationAnimation : Component
{
    /// <summary>Degrees a second.</summary>
    public int rotationSpeed;

    /// <summary>1 counter-clockwise, -1 clockwise; 0 counts as 1.</summary>
    public int direction;

    /// <summary>The angle turned in the last frame.</summary>
    public float rotation;

    protected override void OnStart()
    {
        if (direction == 0)
            direction = 1;
    }

    protected override void OnUpdate()
    {
        rotation = Time.Delta * rotationSpeed * direction;
        Node.Rotation = (Node.Rotation + rotation) % 360;
    }
}
