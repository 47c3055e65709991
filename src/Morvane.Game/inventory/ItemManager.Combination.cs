/*
 * Makes new items out of held ones. Opening the tab builds a card per recipe, and a tap on a
 * result or an ingredient goes through updateCombSelectedItem, which fills the detail area.
 * showCombinationPanel then opens a notice for the selected recipe, and its Confirm button leads
 * to doCombinationItem, which checks the count and swaps ingredients for results. The chosen count
 * lives only in the notice's text field, and the possible maximum is worked out anew from the held
 * items whenever it is needed.
 */
namespace Morvane.Game;

// Combining items by recipe.
public sealed partial class ItemManager
{
    // What the detail area is asked to show.
    private const int ShowsRecipe = 0;
    private const int ShowsIngredient = 1;

    private readonly Dictionary<int, RecipeCard> mCombCardObjList = [];
    /// <summary>
    /// Holds recipe numbers only; selecting an ingredient resets it to NothingSelected.
    /// </summary>
    private int mSelectedCombNo = NothingSelected;
    private CombinationNotice? mCombNotiObj;

    private static OrderedDictionary<int, CombItemInfo> mCombItemInfo => DBManager.instance.CombItemInfoList;

    /// <summary>The count in the notice's field. What is no whole number counts as 0, from which nothing is made.</summary>
    private int mCombCount
    {
        // A number too large for an int, such as 3000000000, also reads as 0, as does a missing
        // notice.
        get => int.TryParse(mCombNotiObj?.Count.Text, out var count) ? count : 0;
        set => mCombNotiObj?.Count.Text = $"{value}";
    }

    public void onClickCombinationListPanel()
    {
        OpenTab(CombinationTab);
        updatePlayerCombItemListData();
        // With NothingSelected the first argument only has to differ from ShowsRecipe; the call
        // clears the detail area.
        updateCombSelectedItem(ShowsIngredient, NothingSelected);
    }

    private static Recipe RecipeOf(int no) => new(mCombItemInfo[no]);

    private void updatePlayerCombItemListData()
    {
        ClearCards();
        foreach (var no in mCombItemInfo.Keys)
        {
            // Stored before the two calls below, which look the card up by recipe number.
            mCombCardObjList[no] = mItemListMainPanel.Recipes.Add(new RecipeCard());
            updateCombCardUI(no);
            updateCombItemsCardUI(no);
        }
    }

    private void updateCombCardUI(int no)
    {
        var card = mCombCardObjList[no];
        card.Show(RecipeOf(no).Result, canBeMade: isPossConbinationItem(no));
        card.Result.SetClick(() => updateCombSelectedItem(ShowsRecipe, no));
    }

    private void updateCombItemsCardUI(int no)
    {
        foreach (var (itemNo, count) in RecipeOf(no).Ingredients)
            updateCombItemCardUI(mCombCardObjList[no].AddIngredient(), itemNo, count);
    }

    private void updateCombItemCardUI(ItemTile card, int itemNo, int count)
    {
        // A single piece shows no number; three show "3".
        card.Show(itemNo, count > 1 ? $"{count}" : "");
        card.IsLacking = !isContainItem(itemNo, count);
        card.SetClick(() => updateCombSelectedItem(ShowsIngredient, itemNo));
    }

    /// <param name="func">Whether <paramref name="no"/> is a recipe or an item.</param>
    /// <param name="no">-1 clears the detail area.</param>
    private void updateCombSelectedItem(int func, int no)
    {
        // The old mark goes before the number is overwritten, since that number is the only way
        // back to its card.
        mCombCardObjList.GetValueOrDefault(mSelectedCombNo)?.Result.Selection.Active = false;
        mSelectedCombNo = func == ShowsRecipe ? no : NothingSelected;
        mCombCardObjList.GetValueOrDefault(mSelectedCombNo)?.Result.Selection.Active = true;

        // Tested first, because RecipeOf would look up -1 as a recipe.
        if (no < 0)
            mItemListMainPanel.Detail.ShowNothing();
        else if (func == ShowsRecipe)
            mItemListMainPanel.Detail.ShowResult(RecipeOf(no).Result, canBeMade: isPossConbinationItem(no));
        else
            mItemListMainPanel.Detail.Describe(no);
    }

    private bool isPossConbinationItem(int no) => getMaxCombCount(no) > 0;

    /// <summary>
    /// Passes the lookup itself, so the recipe asks for the current count of what it needs.
    /// </summary>
    private int getMaxCombCount(int no) => RecipeOf(no).MostFrom(getItemDataCount);

    private void showCombinationPanel(int no)
    {
        var result = RecipeOf(no).Result;
        // Stored in the field because mCombCount reads and writes through it; the step buttons
        // work on that notice.
        var notice = mCombNotiObj = MainScene.instance.Canvas.Add(new CombinationNotice(result, getItemDataCount(result)));
        notice.Confirm.OnClick(() => doCombinationItem(no));
        notice.Cancel.OnClick(onCloseCombNotiObj);
        notice.Minus.OnClick(() => onClickPrevNextCount(-1, no));
        notice.Plus.OnClick(() => onClickPrevNextCount(1, no));
        notice.Maximum.OnClick(() => onClickMaxCombCount(no));
    }

    private void onCloseCombNotiObj() => mCombNotiObj?.Destroy();

    private void onClickPrevNextCount(int direction, int no)
    {
        // With a maximum of 5, plus stops at 5 and minus at 1. A typed 9 stays 9 on plus, until
        // doCombinationItem limits it.
        var canStep = direction > 0 ? mCombCount < getMaxCombCount(no) : mCombCount > 1;
        mCombCount += canStep ? direction : 0;
    }

    private void onClickMaxCombCount(int no) => mCombCount = getMaxCombCount(no);

    private void doCombinationItem(int cno)
    {
        if (!isPossConbinationItem(cno))
        {
            Toast.Show(Texts.Get("WarnningMsg_20"));
            return;
        }

        // The check above guarantees a maximum of at least 1, so the clamp's bounds are in order.
        // With a maximum of 5, a typed 9 becomes 5 and -2 becomes 0, which the next test turns
        // away with the notice still open.
        mCombCount = Math.Clamp(mCombCount, 0, getMaxCombCount(cno));
        if (mCombCount == 0)
        {
            Toast.Show(Texts.Get("WarnningMsg_75"));
            return;
        }

        // Ingredients and result change in one transaction. The count still comes from the notice,
        // which is therefore closed last.
        mPlayerDB.RunInTransaction(() => Combine(RecipeOf(cno), mCombCount));
        Toast.Show(Texts.Get("WarnningMsg_21"));
        updateCombSelectedItem(ShowsIngredient, NothingSelected);
        updatePlayerCombItemListData();
        onCloseCombNotiObj();
    }

    private void Combine(Recipe recipe, int times)
    {
        // Relies on the caller having limited times to what the held items allow. For 3 times, an
        // ingredient needed twice loses 6, and 3 results are added.
        foreach (var (itemNo, count) in recipe.Ingredients)
            onUseItem(itemNo, count * times);
        addNewItemData(recipe.Result, times);
    }
}
