/*
 * Shows a hero's skills as lines and lets the player pay stones and coins to raise one. A line's
 * button opens the level-up panel, whose button calls levelUpSkillData; that takes the price and
 * hands over to RaiseSkill, which stores the row, rebuilds the lines and fills the panel again.
 * Each step works from a SkillProgress made from a row and the skill chart, so a price shown
 * before a purchase doesn't outlast it.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A hero's skill: its page, its levels and its promotions.
public sealed partial class HeroesManager
{
    private static readonly Color SkillRaisedColor = new(0.36f, 0.96f, 1);

    private SkillLevelUpPanel? mSkillLevUpPanel;

    /// <summary>Lists a hero's skills on the detail panel.</summary>
    public void updateSkillStatus(int hNo)
    {
        mHeroDeatilPanel.Skills.DestroyChildren();
        foreach (var skill in mPlayerDB.GetSkillDataByHeroNo(hNo))
        {
            var line = mHeroDeatilPanel.Skills.Add(new SkillLine(ProgressOf(skill), mHeroesInfoList[hNo], mHeroesDataList[hNo]));
            // The row number, not SkillNo, identifies the skill here, since a promotion changes
            // SkillNo but leaves No as it was.
            line.LevelUp.OnClick(() => onOepnSkillPromotion(skill.No));
        }
    }

    /// <summary>The levels of the skills that this one has been promoted from.</summary>
    public int getPrevSkillMaxLevel(SkillData sData) => ProgressOf(sData).LevelsBefore;

    /// <summary>Opens the level-up panel for a skill row, or fills the open one again.</summary>
    public void onOepnSkillPromotion(int no)
    {
        if (!mSkillLevUpPanel.Exists())
        {
            mSkillLevUpPanel = mHeroDeatilPanel.Add(new SkillLevelUpPanel());
            mSkillLevUpPanel.Close.OnClick(onCloseSkillPromotion);
        }

        var skill = ProgressOf(no);
        mSkillLevUpPanel.Show(skill, ItemManager.instance.getItemDataCount(skill.Current.LevStoneItemNo));
        // Set on every fill, because the handler captures the price of the level shown.
        mSkillLevUpPanel.LevelUp.Sounding(null).SetClick(skill.CanGrow
            ? () => levelUpSkillData(no, skill.Stones, skill.Coins)
            : () => Toast.Show(Texts.Get("WarnningMsg_79")));
    }

    public void onCloseSkillPromotion() => mSkillLevUpPanel?.Destroy();

    /// <summary>Buys one level of a skill row, or its promotion, at the price that the panel shows.</summary>
    public void levelUpSkillData(int no, int levStoneCount, double levCoinCount)
    {
        var skill = ProgressOf(no);
        var stone = skill.Current.LevStoneItemNo;
        if (ItemManager.instance.getItemDataCount(stone) < levStoneCount)
        {
            Toast.Show(Texts.ItemName(stone) + Texts.Get("WarnningMsg_4"));
            return;
        }

        if (levCoinCount > mMainMgr.Coin)
        {
            Toast.Show(Texts.Get("WarnningMsg_3"));
            return;
        }

        Toast.Show(Texts.Get("WarnningMsg_53"), SkillRaisedColor);
        Sfx.Play(EFFECT_HERO_EXUP);
        // Stones, coins and the new level belong to one transaction, so the payment is not stored
        // without the level.
        mPlayerDB.RunInTransaction(() =>
        {
            ItemManager.instance.onUseItem(stone, levStoneCount);
            // The cast drops any fraction: a price of 1250.5 takes 1250 coins.
            PayCoins((long)levCoinCount);
            RaiseSkill(skill);
        });
    }

    public void updateSkillDataDB(SkillData sd) => mPlayerDB.UpdateSkillData(sd);

    private static SkillProgress ProgressOf(SkillData skill) => new(skill, DBManager.instance.SkillInfoList);

    private SkillProgress ProgressOf(int no) =>
        ProgressOf(mPlayerDB.GetSkillDataByNo(no) ?? throw new ArgumentOutOfRangeException(nameof(no), no, "No skill has this number."));

    private void RaiseSkill(SkillProgress skill)
    {
        // Both values are read before either field is written, so the new SkillNo can't influence
        // NextLevel.
        var row = skill.Row;
        (row.SkillNo, row.SkillLevel) = (skill.Next.SkillNo, skill.NextLevel);
        // Must precede the two refreshes below, which read the skill rows from mPlayerDB again.
        updateSkillDataDB(row);
        updateSkillStatus(row.HeroNo);
        FindPlacedHero(row.HeroNo)?.setSkillData();
        onOepnSkillPromotion(row.No);

        if (skill.Growth == SkillGrowth.Promotion)
            QuestManager.instance.updateQuestCount(QUEST_ACHIVE_SKILL_PROMOTION, 1);
        // Counts promotions too, so one promotion advances both quests.
        QuestManager.instance.updateQuestCount(QUEST_REPEAT_SKILL_LEVELUP, 1);
    }
}
