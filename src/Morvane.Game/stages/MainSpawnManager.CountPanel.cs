namespace Morvane.Game;

// Choosing the deck and the number of keys for a dungeon run.
public sealed partial class MainSpawnManager
{
    /// <summary>The field in which the player edits <see cref="mSelectedDungeonCount"/>.</summary>
    public InputField mSelCountText => mDungeonCountPanel.Counter.Field;

    /// <summary>Fills the panel for a stage. The count stays as it is.</summary>
    public void updateDungeonCountPanel(int category, int stageNo)
    {
        (mSelectedDungeonCategory, mSelectedDungeonStage) = (category, stageNo);
        if (Dungeon.Of(category) is { } dungeon)
            mDungeonCountPanel.Show(dungeon, stageNo);
        mDungeonCountPanel.Decks.Offer(deckNo => onClickDungeonDeck(category, deckNo));
        updateDeckBtnUI(category);
    }

    public void onCloseDungeonCountPanel()
    {
        mDungeonCountPanel.Counter.Count = mSelectedDungeonCount = 1;
        mSelectedDungeonStage = -1;
        mDungeonCountPanel.Active = false;

        // A list stays open beneath the panel, and keeps its page.
        if (Dungeon.Of(mSelectedDungeonCategory) is { HasList: false })
        {
            mSelectedDungeonCategory = -1;
            ForgetPages();
        }
    }

    public void updateDeckBtnUI(int category) => mDungeonCountPanel.Decks.Mark(mStageDataList[category].DeckNo);

    public void onClickDungeonDeck(int category, int dNo)
    {
        mStageDataList[category].DeckNo = dNo;
        mPlayerDB.UpdateStageData(mStageDataList[category]);
        updateDeckBtnUI(category);
    }

    public void onClickPrevNextCount(int direction)
    {
        mSelectedDungeonCount = mDungeonCountPanel.Counter.Step(direction, KeysHeld(mSelectedDungeonCategory));
    }

    public void onClickMaxCount()
    {
        mDungeonCountPanel.Counter.Count = mSelectedDungeonCount = KeysHeld(mSelectedDungeonCategory);
    }

    public void onClickDengeonStageStart() => onClickDungeonStage(mSelectedDungeonCategory, mSelectedDungeonStage);

    private static int KeysHeld(int category) => Dungeon.Of(category)?.Key?.Held ?? 0;

    /// <summary>Keys can come and go while the panel is open: a level gained, a sweep, a bundle opened.</summary>
    private void OnItemCountChanged(int itemNo)
    {
        if (mDungeonCountPanel.Active && Dungeon.Of(mSelectedDungeonCategory)?.Key is { } key && key.IsItem(itemNo))
            mDungeonCountPanel.ShowHeld(key.Held);
    }

    private void BindCountPanel()
    {
        ItemManager.instance.Changed += OnItemCountChanged;
        var panel = mDungeonCountPanel;
        panel.Close.OnClick(onCloseDungeonCountPanel);
        panel.Counter.Minus.OnClick(() => onClickPrevNextCount(-1));
        panel.Counter.Plus.OnClick(() => onClickPrevNextCount(1));
        panel.Max.OnClick(onClickMaxCount);
        panel.Start.Sounding(null).OnClick(onClickDengeonStageStart);
        panel.Sweep.OnClick(() => onOpenSweepDungeon(mSelectedDungeonCategory, mSelectedDungeonStage));
        panel.WeeklyRanking.OnClick(() => BackEndUIManager.instance.ShowWeekRankUI());
        panel.WeeklyRewards.OnClick(() => BackEndUIManager.instance.ShowWeekRewardUI());
    }

    private void OpenCountPanel(int category, int stageNo)
    {
        updateDungeonCountPanel(category, stageNo);
        mDungeonCountPanel.Active = true;
    }
}
