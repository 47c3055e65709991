/*
 * Lays the grid of held items and the column of recipes over the same area and shows one at a time
 * through ShowList. The selected item's ItemDetail stays above both. Items and Recipes are exposed
 * for filling, while the scroll views around them stay private. ItemListPanelUI writes the
 * captions by child position once the tree exists.
 */
namespace Morvane.Game;

/// <summary>The menu's page of items: the selected one above, and below it the held items or the recipes.</summary>
public sealed class ItemListPanel : Window
{
    /// <summary>
    /// Five tabs take 5 × 98 + 4 × 4.5 = 508 units; the third starts at 2 × 102.5 = 205.
    /// </summary>
    private const float TabWidth = 98;
    private const float TabGap = 4.5f;

    private readonly ScrollView mItemList;
    private readonly ScrollView mRecipeList;

    public ItemListPanel()
    {
        mItemList = Kit.List(Items).Fill(0, 52, 0, 4);
        // Hidden from the start, so the panel opens on the held items without a call to ShowList.
        mRecipeList = Kit.List(Recipes).Fill(0, 52, 0, 4).Hidden();
        var emptyNote = new EmptyNote(Items, Kit.Icon("UI/Icon/Items", 96), Texts.Get("NoItems"));
        AddAll(
            new Widget().Fill().With(Kit.Title(), Close, Kit.Well().Fill(Theme.Margin, 288, Theme.Margin, Theme.Margin).With(emptyNote)),
            Detail.Across(64, 168, Theme.Margin),
            new Widget().Fill(Theme.Margin, 240, Theme.Margin, Theme.Margin).With(mItemList, mRecipeList)
                .With(Tabs.Select((tab, place) => tab.At(place * (TabWidth + TabGap), 0))));
        AddComponent(new ItemListPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();
    public ItemDetail Detail { get; } = new();

    /// <summary>All, usable, rare, other and combination.</summary>
    public IReadOnlyList<TextButton> Tabs { get; } = [.. Enumerable.Range(0, 5).Select(_ => Kit.Button(Tone.Muted, "", TabWidth, 42))];

    public Grid Items { get; } = new(6, 76, 76, gap: 6) { Padding = new Insets(0, 6) };
    public Column Recipes { get; } = new(gap: 6) { Padding = new Insets(0, 4) };

    public void ShowList(bool ofRecipes)
    {
        (mItemList.Active, mRecipeList.Active) = (!ofRecipes, ofRecipes);
        // Both lists go back to the top, the hidden one too, so neither reappears at an old scroll
        // position.
        mItemList.ScrollToTop();
        mRecipeList.ScrollToTop();
    }
}

/// <summary>
/// The tabs begin at 2/2 because the two scroll views are added before them. The path 1/4/0 reaches
/// into ItemDetail, to the label of its fifth child, Combine.
/// </summary>
public sealed class ItemListPanelUI() : CaptionBinder(
    ("0/0", "MainGame_2"),
    ("2/2/0", "All"),
    ("2/3/0", "Consumables"),
    ("2/4/0", "Rare"),
    ("2/5/0", "Others"),
    ("2/6/0", "Combination"),
    ("1/4/0", "Combinate"));
