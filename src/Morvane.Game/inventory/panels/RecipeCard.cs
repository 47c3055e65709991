/*
 * Lays out a recipe from left to right; the ingredients are added one by one, and Show fills in
 * the result and its colours.
 */
namespace Morvane.Game;

/// <summary>A recipe: its ingredients, an arrow, and the result, which selects it.</summary>
public sealed class RecipeCard : Image
{
    private const float IngredientSize = 58;

    private readonly Row mIngredients = new(IngredientSize, gap: 6);
    private readonly Image mArrow = Kit.Icon("UI/Icon/ArrowRight", 28).At(212, 42);
    private readonly Label mResultName = Kit.Text(align: Align.Left).At(332, 12, 150, 72);

    public RecipeCard()
        : base("UI/Kit/Raised") => this.Across(0, 96, margin: 8).With(
        Kit.Text(Texts.Get("NeedMaterials"), Theme.SmallSize, Align.Left, Theme.SoftText).At(14, 5, 200, 20),
        Kit.Well().At(9, 25, 196, 64),
        mIngredients.At(12, 28),
        mArrow,
        Result.At(246, 10),
        mResultName);

    public ItemTile Result { get; } = new();

    /// <summary>
    /// Returns an empty tile for the caller to fill. Three tiles take 3 × 58 + 2 × 6 = 186 units
    /// and fit the well; a fourth would run over the arrow.
    /// </summary>
    public ItemTile AddIngredient() => mIngredients.Add(new ItemTile(IngredientSize));

    /// <summary>
    /// Leaves the ingredient tiles alone, so their lacking state has to be set on them separately.
    /// </summary>
    public void Show(int itemNo, bool canBeMade)
    {
        Result.Show(itemNo);
        mResultName.Text = Texts.ItemName(itemNo);
        mArrow.Tint = canBeMade ? Theme.Good : Theme.FaintText;
        mResultName.Color = canBeMade ? Theme.Text : Theme.FaintText;
    }
}
