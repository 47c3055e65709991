using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One slot of an option set. An empty one has -1 throughout.</summary>
/// <param name="OptionNo">The option's row in the chart.</param>
/// <param name="Tenths">The rolled value, in tenths of a percent.</param>
/// <param name="Lock">A HERO_OPTION_ value.</param>
public readonly record struct OptionSlot(int OptionNo, float Tenths, int Lock)
{
    public bool IsEmpty => OptionNo < 0;

    public bool IsLocked => Lock == HERO_OPTION_LOCK;

    public float Percent => Tenths / 10;
}
