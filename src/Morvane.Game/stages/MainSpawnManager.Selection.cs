using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The panels that stay for the whole scene, and the paging that all stage lists share.
public sealed partial class MainSpawnManager
{
    public StageListPanel mStagePanel { get; } = new();

    public DungeonCountPanel mDungeonCountPanel { get; } = new();

    /// <summary>The page that is built, whichever list it belongs to.</summary>
    public int mStagePage { get; private set; } = StagePages.None;

    /// <summary>The page that is wanted.</summary>
    public int mSelStagePage { get; private set; } = StagePages.None;

    /// <summary>Closes the panel whichever list it shows.</summary>
    public void onCloseStageListPanel()
    {
        HideStageList();
        onCloseStageInfoDetail();
    }

    private void AddSelectionPanels()
    {
        MainScene.instance.Panels.AddAll(mStagePanel.Hidden(), mDungeonCountPanel.Hidden());
        mStagePanel.Close.OnClick(onCloseStageListPanel);
        mStagePanel.PromotionInfo.OnClick(() => HeroesManager.instance.onOpenInfoPromotionPanel());
        mStagePanel.Continue.OnClick(() => mIsDungeonContinue = mStagePanel.Continue.IsOn);
        BindCountPanel();
        BindDungeonMenu(MainScene.instance.Screen.Dungeons);
    }

    private void HeadStageList(int category)
    {
        mIsDungeonContinue = false;
        mStagePanel.ShowHeading(
            StageNames.OfCategory(category),
            hasPromotionInfo: category == PROMOTION_STAGE_CATEGORY,
            canContinue: category is ADVENTURE_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY);
    }

    /// <summary>Takes up the wanted page, at first that of <paramref name="openingStage"/>. False when it is built already.</summary>
    private bool TakeUpWantedPage(int openingStage)
    {
        if (mStagePage < 0)
            mSelStagePage = StagePages.Of(openingStage);
        if (mStagePage == mSelStagePage)
            return false;

        mStagePage = mSelStagePage;
        return true;
    }

    private void BuildPage<TStage>(int category, OrderedDictionary<int, TStage> chart, Action<TStage> addRow, Action previous, Action next)
    {
        var stageNos = StagePages.StagesOn(mStagePage, chart.Keys).ToList();
        var hasNext = mStagePage != StagePages.Of(getMaxStageNoByCategory(category));
        mStagePanel.Active = true;
        mStagePanel.ShowPage(mStagePage, stageNos.Count, hasNext, StageSprites.ListHead(category));
        mStagePanel.Previous.SetClick(previous);
        mStagePanel.Next.SetClick(next);
        stageNos.ForEach(stageNo => addRow(chart[stageNo]));
    }

    /// <summary>Stays on the page shown when no page in that direction holds a stage.</summary>
    private void TurnPage(int direction, IEnumerable<int> chart, Action open)
    {
        if (StagePages.Beside(mSelStagePage, direction, chart) is { } page)
        {
            mSelStagePage = page;
            open();
        }
        else
        {
            mStagePage = mSelStagePage = mStagePanel.Page;
        }
    }

    private void HideStageList()
    {
        mStagePanel.Active = false;
        mStagePanel.Rows.DestroyChildren();
        ForgetPages();
    }

    private void ForgetPages() => mStagePage = mSelStagePage = StagePages.None;
}
