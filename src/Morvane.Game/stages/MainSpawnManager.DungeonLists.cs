/*
 * Carries a press in the dungeon menu to a paged stage list, or straight to the count panel for
 * dungeons that have no list. The wanted page and the built page are shared state: TurnPage
 * changes the wanted one and calls the opening method again, which builds rows only when the two
 * differ. Each row's enter button then leads to OpenCountPanel with the row's stage number.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// From the dungeon menu to a dungeon's count panel, by way of its list where it has one.
public sealed partial class MainSpawnManager
{
    /// <summary>Opens any dungeon but growth, which has <see cref="onOpenGrowthStageListPanel"/>.</summary>
    public void onOpenDungeonListPanel(int category)
    {
        // Also switches continuing off, so it has to be chosen again after each page turn of the
        // adventure list.
        HeadStageList(category);
        // EnterDungeon looks up this category's key to limit the count that was entered.
        mSelectedDungeonCategory = category;
        // With no page built yet, this picks the page of the highest stage reached; afterwards it
        // keeps to the page that TurnPage asked for.
        if (TakeUpWantedPage(getMaxStageNoByCategory(category)))
            ShowDungeon(category);
    }

    public void onOpenGrowthStageListPanel()
    {
        if (TakeUpWantedPage(getMaxStageNoByCategory(GROWTH_STAGE_CATEGORY)))
        {
            // Inside the condition, unlike in the other lists: reopening a page that is already
            // built leaves the heading and the continue choice alone.
            HeadStageList(GROWTH_STAGE_CATEGORY);
            BuildPage(GROWTH_STAGE_CATEGORY, mGrowthStageInfo, AddGrowthRow, onClickPrevGrowthBtn, onClickNextGrowthBtn);
        }

        // Outside the condition, so that a page built earlier is shown again without new rows.
        mStagePanel.Active = true;
    }

    /// <summary>Leaves <see cref="mIsDungeonContinue"/> as it is, for the run that was entered from the list.</summary>
    public void onCloseGrowthStageListPanel()
    {
        // Drops the rows and forgets both pages, so the next opening builds afresh from the
        // highest stage.
        HideStageList();
        mStagePanel.Continue.IsOn = false;
    }

    public void onClickPrevAdventureBtn() => TurnPage(-1, mAdventureStageInfo.Keys, OpenAdventureList);

    public void onClickNextAdventureBtn() => TurnPage(1, mAdventureStageInfo.Keys, OpenAdventureList);

    public void onClickPrevItemBtn() => TurnPage(-1, mItemStageInfo.Keys, OpenPromotionList);

    public void onClickNextItemBtn() => TurnPage(1, mItemStageInfo.Keys, OpenPromotionList);

    public void onClickPrevGrowthBtn() => TurnPage(-1, mGrowthStageInfo.Keys, onOpenGrowthStageListPanel);

    public void onClickNextGrowthBtn() => TurnPage(1, mGrowthStageInfo.Keys, onOpenGrowthStageListPanel);

    private void OpenAdventureList() => onOpenDungeonListPanel(ADVENTURE_STAGE_CATEGORY);

    private void OpenPromotionList() => onOpenDungeonListPanel(PROMOTION_STAGE_CATEGORY);

    private void BindDungeonMenu(DungeonMenuPanel menu)
    {
        menu.KeyInfo.OnClick(() => BackEndUIManager.instance.openDungeonKeyInfoPanel());
        foreach (var entry in menu.Entries)
        {
            var category = entry.Dungeon.Category;
            entry.Enter.OnClick(category == GROWTH_STAGE_CATEGORY
                ? onOpenGrowthStageListPanel
                : () => onOpenDungeonListPanel(category));
        }
    }

    private void ShowDungeon(int category)
    {
        switch (category)
        {
            case ADVENTURE_STAGE_CATEGORY:
                BuildPage(category, mAdventureStageInfo, AddAdventureRow, onClickPrevAdventureBtn, onClickNextAdventureBtn);
                break;
            case PROMOTION_STAGE_CATEGORY:
                BuildPage(category, mItemStageInfo, AddPromotionRow, onClickPrevItemBtn, onClickNextItemBtn);
                break;
            // Must stand before the shared case below, which also matches the gemstone dungeon and
            // takes it once the level suffices.
            case GEMSTONE_STAGE_CATEGORY when MainGameManager.instance.Level < GemDungeonLevel:
                Toast.Show(Texts.Get("WarnningMsg_54"));
                onCloseDungeonCountPanel();
                break;
            case INFINITE_STAGE_CATEGORY or GEMSTONE_STAGE_CATEGORY or GOLD_STAGE_CATEGORY or EQUIPUP_STAGE_CATEGORY:
                // There is no list to choose from here: gold goes in at its highest stage, the
                // others pass 0.
                OpenCountPanel(category, category == GOLD_STAGE_CATEGORY ? getMaxStageNoByCategory(category) : 0);
                mStagePanel.Active = false;
                break;
        }
    }

    private void AddAdventureRow(AdventureStageInfo stage)
    {
        var progress = mStageDataList[ADVENTURE_STAGE_CATEGORY];
        var row = mStagePanel.Rows.Add(new AdventureStageRow());
        // With MaxStageNo and LastStageNo both 7, stage 6 is cleared and open, 7 is open but not
        // cleared, and 8 is closed.
        row.Show(stage, isCleared: stage.StageNo < progress.MaxStageNo, isOpen: stage.StageNo <= progress.LastStageNo);
        row.Enter.OnClick(() => OpenCountPanel(ADVENTURE_STAGE_CATEGORY, stage.StageNo));
    }

    private void AddPromotionRow(ItemStageInfo stage)
    {
        var row = mStagePanel.Rows.Add(new PromotionStageRow());
        row.Show(stage);
        row.Detail.OnClick(() => onOpenDungeonInfoDetail(PROMOTION_STAGE_CATEGORY, stage.StageNo));
        row.Enter.OnClick(() =>
        {
            // The detail panel lies on the canvas, not in the list, so it is closed separately
            // before the count panel opens.
            onCloseStageInfoDetail();
            OpenCountPanel(PROMOTION_STAGE_CATEGORY, stage.StageNo);
        });
    }

    private void AddGrowthRow(GrowthStageInfo stage)
    {
        var row = mStagePanel.Rows.Add(new GrowthStageRow());
        // The highest stage itself is open: at 12, stage 12 can be entered and 13 is locked.
        row.Show(stage, isLocked: stage.StageNo > getMaxStageNoByCategory(GROWTH_STAGE_CATEGORY));
        row.Enter.OnClick(() => OpenCountPanel(GROWTH_STAGE_CATEGORY, stage.StageNo));
    }
}
