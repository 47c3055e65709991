namespace Morvane.Game;

/// <summary>What the player holds of something: a pill with the picture over its left end and the figure against its right.</summary>
public sealed class Balance : Image
{
    private const float UsualWidth = 148;

    private readonly Label mFigure;
    private long? mShown;

    /// <summary>Around a label that its owner writes.</summary>
    public Balance(string icon, Label figure, float width)
        : base("UI/Kit/Track")
    {
        mFigure = figure.Fill(30, 0, 10, 0);
        mFigure.TextAlign = Align.Right;
        this.Sized(width, 30).With(Kit.Icon(icon, 36).Dock(Align.Left, -8), mFigure);
    }

    /// <summary>Kept current for as long as it is shown.</summary>
    public Balance(string icon, Func<long> read)
        : this(icon, Kit.Text(size: 16), UsualWidth)
    {
        // These stand on dark grounds, where the plain pill would have no edge.
        SetSprite("UI/Kit/Field");
        this.EveryStep(() => Show(read()));
    }

    private void Show(long amount)
    {
        if (amount != mShown)
            (mShown, mFigure.Text) = (amount, $"{amount:#,0}");
    }
}
