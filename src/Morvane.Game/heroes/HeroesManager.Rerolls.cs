using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Rerolling a hero's options.
public sealed partial class HeroesManager
{
    /// <summary>An option of this grade or above is not rerolled without asking.</summary>
    private const int HighOptionGrade = GRADE_SS;

    private readonly HeldButton mRerollHold = new();
    private int mProOptionDiceCount;
    private QuestionDialog? mNotiPanel;

    /// <summary>The weight of all options together.</summary>
    private int mOptionCount;

    private bool mIsProOptionPressed => mRerollHold.IsHeld;

    public void onPointerOptionDown(int needDiceCount)
    {
        Sfx.Click();
        mProOptionDiceCount = needDiceCount;
        if (onChangeOptionUseDice(needDiceCount, isOk: false))
            mRerollHold.Begin();
    }

    public void onPointerOptionUp() => mRerollHold.End();

    /// <summary>Rerolls the open hero's unlocked slots for a die each, and tells whether it did.</summary>
    /// <param name="needCount">The number of unlocked slots.</param>
    /// <param name="isOk">The player has agreed to lose a high option.</param>
    public bool onChangeOptionUseDice(int needCount, bool isOk)
    {
        if (DiceHeld < needCount)
        {
            Toast.Show(Texts.Get("WarnningMsg_37"));
        }
        else if (needCount <= 0)
        {
            Toast.Show(Texts.Get("WarnningMsg_40"));
        }
        else if (!isOk && OptionSets.InUse(OpenHero).Any(IsUnlockedHighOption))
        {
            showNotiOptionChange(needCount);
        }
        else
        {
            mPlayerDB.RunInTransaction(() => Reroll(needCount));
            return true;
        }

        mRerollHold.End();
        return false;
    }

    public void showNotiOptionChange(int needCount)
    {
        if (mNotiPanel.Exists())
            return;

        mNotiPanel = Canvas.Add(new QuestionDialog($"{Texts.Get("WarnningMsg_38")}\n{Texts.Get("WarnningMsg_39")}"));
        mNotiPanel.No.OnClick(onCloseNotiPanel);
        mNotiPanel.Yes.OnClick(() =>
        {
            onCloseNotiPanel();
            onChangeOptionUseDice(needCount, isOk: true);
        });
    }

    public void onCloseNotiPanel() => mNotiPanel?.Destroy();

    /// <summary>The option that owns a drawn number, the chart's rows taking their weights in turn; -1 beyond the last.</summary>
    public int getNoFromProbByOption(int prob)
    {
        var weight = 0;
        foreach (var option in mOptionInfoList.Values)
        {
            weight += option.OptionProb;
            if (weight > prob)
                return option.OptionNo;
        }

        Log.Info("getNoFromProbByHero : -1");
        return -1;
    }

    /// <summary>Puts an option into the first unlocked slot from <paramref name="sIdx"/> on. Returns the slot after it, or 0.</summary>
    public int updateHeroPromotionOptionData(int heroNo, int optNo, int optVal, int sIdx)
    {
        var hero = mHeroesDataList[heroNo];
        var slots = OptionSets.InUse(hero);
        var free = Array.FindIndex(slots, sIdx, slot => !slot.IsLocked);
        if (free < 0)
            return 0;

        slots[free] = new OptionSlot(optNo, optVal, HERO_OPTION_UNLOCK);
        OptionSets.Store(hero, slots);
        updateHeroesDataDB(hero);
        ApplyOptions(hero);
        return free + 1;
    }

    private bool IsUnlockedHighOption(OptionSlot slot) =>
        slot is { IsEmpty: false, IsLocked: false } && mOptionInfoList[slot.OptionNo].OptionLevel >= HighOptionGrade;

    private void Reroll(int dice)
    {
        ItemManager.instance.onUseItem(ITEM_OPTION_DICE, dice);
        for (int rolled = 0, slot = 0; rolled < dice; rolled++)
        {
            var option = mOptionInfoList[getNoFromProbByOption(Rng.Range(0, mOptionCount))];
            var tenths = Rng.Range(option.OptionMinValue, option.OptionMaxValue);
            slot = updateHeroPromotionOptionData(mCurOpenHero, option.OptionNo, tenths, slot);
        }

        updatePromotionOptionPanel();
        mMainMgr.addPlayerDataInteger(PLAYER_HERO_PROM_OPTION, dice);
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_HERO_OPTION);
    }
}
