namespace Morvane.Game;

/// <summary>One reward: its picture over its amount.</summary>
public sealed class RewardEntry : Image
{
    public const float Side = 84;

    public RewardEntry(string icon, string amount)
        : base("UI/Kit/Raised")
    {
        Icon = Kit.Icon(icon, 52).Dock(Align.Top, 0, 6);
        Amount = Kit.Text(amount).Across(56, 22, margin: 4);
        this.Sized(Side).With(Kit.Halo(72, Theme.Gold.Faded(0.35f)).Dock(Align.Top, 0, -4), Icon, Amount);
    }

    public Image Icon { get; }
    public Label Amount { get; }

    /// <summary>Lines of entries, the last one centred.</summary>
    public static Grid List(int columns) => new(columns, Side, Side, gap: 8) { CentresLastLine = true };
}
