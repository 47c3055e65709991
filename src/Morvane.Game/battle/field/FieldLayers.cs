namespace Morvane.Game;

/// <summary>What is drawn over what on the field.</summary>
public static class FieldLayers
{
    public const int Ground = -4;
    public const int Shadows = -3;
    public const int GroundEffects = -2;

    /// <summary>Enemies on the far side of the loop.</summary>
    public const int EnemyBack = -1;

    public const int Heroes = 0;
    public const int EnemyFront = 1;
    public const int Shots = 2;
    public const int Effects = 3;
    public const int Gauges = 4;
    public const int Numbers = 5;
}
