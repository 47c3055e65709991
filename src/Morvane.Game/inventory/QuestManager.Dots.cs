/*
 * Remembers claimable quests as bits of one int and lights the dots from it. onInitialize calls
 * SortQuestBits to build a mask for each quest type; after that updateQuestNoti sets or clears a
 * quest's bit, and showQuestNoti tests the result against the masks.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The dots on the quest button and the tabs. Each set holds one bit per quest.
public sealed partial class QuestManager
{
    private int mDailyNotiList;
    private int mRepeatNotiList;
    private int mAchiveNotiList;

    /// <summary>The quests that were claimable when they were last looked at.</summary>
    private int mQuestNotiList;

    /// <summary>
    /// Shifting an int uses just the low five bits of the count, so quest numbers must stay within
    /// 0 to 31: 32 would land on the bit of 0.
    /// </summary>
    private static int BitOf(int qNo) => 1 << qNo;

    private static int BitsOfType(int type) =>
        mQuestInfoList.Values.Where(quest => quest.QuestType == type).Aggregate(0, (bits, quest) => bits | BitOf(quest.QuestNo));

    private void SortQuestBits()
    {
        mDailyNotiList = BitsOfType(QUEST_DAILY);
        mRepeatNotiList = BitsOfType(QUEST_REPEAT);
        mAchiveNotiList = BitsOfType(QUEST_ACHIVE);
    }

    private void updateQuestNoti()
    {
        foreach (var qNo in mQuestDataList.Keys)
            updateQuestNoti(qNo);
    }

    private void updateQuestNoti(int qNo)
    {
        // A saved row that the chart lacks has no goal to test, so it gets no bit.
        if (!mQuestInfoList.TryGetValue(qNo, out var quest))
            return;

        if (QuestGoals.IsClaimable(quest, mQuestDataList[qNo]))
            mQuestNotiList |= BitOf(qNo);
        else
            mQuestNotiList &= ~BitOf(qNo);
        showQuestNoti();
    }

    private void showQuestNoti()
    {
        MainScene.instance.Screen.QuestButton.Dot.Active = mQuestNotiList != 0;
        mQuestPanel.TabDots[QUEST_DAILY].Active = (mQuestNotiList & mDailyNotiList) != 0;
        mQuestPanel.TabDots[QUEST_REPEAT].Active = (mQuestNotiList & mRepeatNotiList) != 0;
        mQuestPanel.TabDots[QUEST_ACHIVE].Active = (mQuestNotiList & mAchiveNotiList) != 0;
    }
}
