using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The quest panel and its tabs.
public sealed partial class QuestManager
{
    /// <summary>The cards of the tab that is shown, by quest number.</summary>
    private readonly Dictionary<int, QuestCard> mQuestCards = [];

    private int mShownQuestType = QUEST_DAILY;

    private static QuestPanel mQuestPanel => MainScene.instance.Quests;

    /// <summary>Opens the panel on the tab that was shown last.</summary>
    public void openQuestPanel()
    {
        mQuestPanel.Tabs[mShownQuestType].IsChosen = false;
        SelectQuestTab(mShownQuestType);
        mQuestPanel.Active = true;
    }

    public void closeQuestPanel()
    {
        mQuestPanel.Active = false;
        ClearQuestCards();
    }

    public void onClickDailyQuestPanel() => ClickQuestTab(QUEST_DAILY);

    public void onClickRepeatQuestPanel() => ClickQuestTab(QUEST_REPEAT);

    public void onClickAchivementQuestPanel() => ClickQuestTab(QUEST_ACHIVE);

    private void BindQuestPanel()
    {
        mQuestPanel.Close.OnClick(closeQuestPanel);
        mQuestPanel.Tabs[QUEST_DAILY].Sounding(null).OnClick(onClickDailyQuestPanel);
        mQuestPanel.Tabs[QUEST_REPEAT].Sounding(null).OnClick(onClickRepeatQuestPanel);
        mQuestPanel.Tabs[QUEST_ACHIVE].Sounding(null).OnClick(onClickAchivementQuestPanel);
    }

    /// <summary>A tab that is chosen already does nothing, not even click.</summary>
    private void ClickQuestTab(int type)
    {
        if (SelectQuestTab(type))
            Sfx.Click();
    }

    /// <summary>Whether the tab was not chosen yet, and is now.</summary>
    private bool SelectQuestTab(int type)
    {
        if (mQuestPanel.Tabs[type].IsChosen)
            return false;

        mShownQuestType = type;
        Tab.Choose(mQuestPanel.Tabs, type);
        showQuestData(type);
        return true;
    }

    private void ClearQuestCards()
    {
        mQuestCards.Clear();
        mQuestPanel.Cards.DestroyChildren();
        mQuestPanel.List.ScrollToTop();
    }

    private void showQuestData(int func)
    {
        ClearQuestCards();
        foreach (var qNo in QuestsOfType(func).Select(progress => progress.QuestNo))
        {
            var card = mQuestCards[qNo] = mQuestPanel.Cards.Add(new QuestCard(mQuestInfoList[qNo]));
            card.Claim.Sounding(null).OnClick(() => ClaimQuest(qNo));
            updateProgressUI(qNo);
        }
    }

    private void updateProgressUI(int qNo)
    {
        if (!mQuestCards.TryGetValue(qNo, out var card))
            return;

        var (quest, progress) = (mQuestInfoList[qNo], mQuestDataList[qNo]);
        if (quest.QuestType == QUEST_DAILY)
            progress.Count = Math.Min(progress.Count, QuestGoals.Next(quest, progress));
        card.Show(progress);
        updateQuestNoti(qNo);
    }

    private void ClaimQuest(int qNo)
    {
        // The daily reset redraws nothing, so a card may still offer yesterday's reward.
        if (!QuestGoals.IsClaimable(mQuestInfoList[qNo], mQuestDataList[qNo]))
        {
            updateProgressUI(qNo);
            return;
        }

        Sfx.Play(EFFECT_USER_LEVUP);
        if (mQuestInfoList[qNo].QuestType == QUEST_DAILY)
            completeQuestStatus(qNo);
        else
            completeQuestStatus(qNo, repeatCompleteCount(qNo));
    }
}
