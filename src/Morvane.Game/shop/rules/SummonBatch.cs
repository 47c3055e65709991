namespace Morvane.Game;

/// <summary>A number of cards that can be bought together.</summary>
/// <param name="Func">What a summon button passes to ask for it.</param>
/// <param name="Cards">How many are dealt.</param>
/// <param name="PaidCards">How many are charged: every eleventh is free.</param>
public sealed record SummonBatch(int Func, int Cards, int PaidCards)
{
    public static SummonBatch Single { get; } = new(Func: 0, Cards: 1, PaidCards: 1);
    public static SummonBatch Small { get; } = new(Func: 1, Cards: 11, PaidCards: 10);
    public static SummonBatch Medium { get; } = new(Func: 3, Cards: 22, PaidCards: 20);

    /// <summary>Dealt all at once.</summary>
    public static SummonBatch Large { get; } = new(Func: 4, Cards: 44, PaidCards: 40);

    public static IReadOnlyList<SummonBatch> All { get; } = [Single, Small, Medium, Large];

    /// <summary>Those that the result overlay offers to go on with.</summary>
    public static IReadOnlyList<SummonBatch> Repeatable { get; } = [Small, Medium, Large];

    public static SummonBatch? Find(int func) => All.FirstOrDefault(batch => batch.Func == func);

    /// <summary>What auto summon buys next: the same again, else the largest smaller batch that can be paid for, else nothing.</summary>
    public static SummonBatch? After(int cardsDealt, SummonKind kind, long crystals)
    {
        if (cardsDealt > Medium.Cards && crystals >= Large.PriceOf(kind))
            return Large;
        if (cardsDealt > Small.Cards && crystals >= Medium.PriceOf(kind))
            return Medium;
        return cardsDealt >= Small.Cards && crystals >= Small.PriceOf(kind) ? Small : null;
    }

    public int PriceOf(SummonKind kind) => PaidCards * kind.CardPrice;
}
