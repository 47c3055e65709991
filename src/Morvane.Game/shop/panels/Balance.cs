namespace Morvane.Game;

/// <summary>What the player holds of something, kept current while it is shown.</summary>
public sealed class Balance : Image
{
    private readonly Label mFigure = Kit.Text(align: Align.Right).Fill(36, 0, 12, 0);
    private long? mShown;

    public Balance(string icon, Func<long> read)
        : base("UI/Kit/Field") =>
        this.Sized(148, 30).With(Kit.Icon(icon, 36).Dock(Align.Left, -4), mFigure).EveryStep(() => Show(read()));

    private void Show(long amount)
    {
        if (amount != mShown)
            (mShown, mFigure.Text) = (amount, $"{amount:#,0}");
    }
}
