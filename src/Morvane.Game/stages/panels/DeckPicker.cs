namespace Morvane.Game;

/// <summary>The ten decks by name, one of them marked.</summary>
public sealed class DeckPicker : Grid
{
    public DeckPicker(float cellWidth, float cellHeight)
        : base(columns: 5, cellWidth, cellHeight, gap: 4) => this.With(Choices);

    public IReadOnlyList<DeckChoice> Choices { get; } = [.. Enumerable.Range(0, GameValues.DECK_COUNT_MAX).Select(_ => new DeckChoice())];

    /// <summary>Names the decks as they are called now, and reports a press with the deck's number.</summary>
    public void Offer(Action<int> choose)
    {
        foreach (var (deckNo, choice) in Choices.Index())
        {
            choice.Caption.Text = DeckManager.instance.getDeckName(deckNo);
            choice.SetClick(() => choose(deckNo));
        }
    }

    public void Mark(int chosen)
    {
        foreach (var (deckNo, choice) in Choices.Index())
            choice.IsChosen = deckNo == chosen;
    }
}
