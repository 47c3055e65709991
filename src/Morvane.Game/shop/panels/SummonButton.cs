namespace Morvane.Game;

/// <summary>Buys a batch of cards: its caption (child 0) over its price.</summary>
public sealed class SummonButton : ToneButton
{
    public SummonButton(SummonKind kind, SummonBatch batch, float width, float height)
        : base(batch == SummonBatch.Large ? Tone.Promote : Tone.Neutral)
    {
        Batch = batch;
        var size = width > 120 ? Theme.HeadingSize : Theme.SmallSize;
        var price = new Amount("UI/Common/Reward_0", GameValues.FormatInteger(batch.PriceOf(kind)), size);
        Caption = Kit.Text(size: size).Across(4, height / 2 - 6, margin: 3);
        this.Sized(width, height).Lively().With(Caption, price.Dock(Align.Top, 0, height / 2 - 3));
    }

    public SummonBatch Batch { get; }

    public Label Caption { get; }
}
