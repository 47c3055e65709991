/*
 * Prices its batch at construction by the cards charged, not those dealt: 44 hero cards come to 40
 * * 100 = 4000 crystals.
 */
namespace Morvane.Game;

/// <summary>Buys a batch of cards for crystals.</summary>
public sealed class SummonButton : CostButton
{
    public SummonButton(SummonKind kind, SummonBatch batch, float width)
        : base(batch == SummonBatch.Large ? Tone.Promote : Tone.Neutral, Icons.Crystal, width) =>
        (Batch, Price.Text) = (batch, GameValues.FormatInteger(batch.PriceOf(kind)));

    public SummonBatch Batch { get; }
}
