namespace Morvane.Game;

/// <summary>A chart row in the collection book: grey until first owned, then with the highest level it ever had.</summary>
public sealed class BookEntry : EquipmentCard
{
    public BookEntry(float size)
        : base(size)
    {
        Holder.Destroy();
        AddAll(Selection, Grade, Dot, Level);
    }

    /// <summary>Says that the reward waits.</summary>
    public Image Dot { get; } = Kit.RedDot();

    public BookEntry Show(IEquipmentInfo info, IEquipmentGain? gain)
    {
        Show(info, gain?.TopLevel ?? 0);
        IsUnknown = gain is null;
        Dot.Active = gain is { Gain: not 0 };
        return this;
    }
}
