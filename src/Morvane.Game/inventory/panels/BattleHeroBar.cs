namespace Morvane.Game;

/// <summary>The cards of the heroes in battle. Its foot lies under the menu.</summary>
public sealed class BattleHeroBar : Image
{
    private const int CardsPerRow = 6;
    private const int MostRows = 3;

    public BattleHeroBar()
        : base("UI/Kit/Plate") => this.Blocking().With(Kit.List(Cards).Fill(4, 3, 4, MainScreen.MenuHeight));

    public Grid Cards { get; } = new(CardsPerRow, 80, 70, gap: 6) { Padding = new Insets(0, 3) };

    /// <summary>The rows that so many slots and a locked card take.</summary>
    public static int RowsFor(int slots) => Math.Min(slots / CardsPerRow + 1, MostRows);
}
