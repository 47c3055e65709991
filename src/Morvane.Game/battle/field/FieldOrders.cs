namespace Morvane.Game;

/// <summary>What is drawn over what within the enemies' layers.</summary>
public static class FieldOrders
{
    public const int BehindBodies = -1;
    public const int Bodies = 0;
    public const int Gauges = 1;

    /// <summary>The few enemies that matter most are not to be lost in a crowd, or under its gauges.</summary>
    public const int ProminentBodies = 2;
}
