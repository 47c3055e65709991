using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A hero's option sets, and their panel.
public sealed partial class HeroesManager
{
    private OrderedDictionary<int, PromotionOptionInfo> mOptionInfoList = [];
    private OptionPanel? mPromotionOptionPanel;

    private static int DiceHeld => ItemManager.instance.getItemDataCount(ITEM_OPTION_DICE);

    /// <summary>One for every slot of the open hero's set that is not locked.</summary>
    private int DiceNeeded => OptionSets.InUse(OpenHero).Count(slot => !slot.IsLocked);

    public void onOepnPromotionOptionPanel()
    {
        // The button stays in reach above the panel, and clicks only as it makes it.
        if (!mPromotionOptionPanel.Exists())
        {
            Sfx.Click();
            mPromotionOptionPanel = mHeroDeatilPanel.Add(NewOptionPanel());
        }

        updatePromotionOptionPanel();
    }

    public void onClosePromotionOptionPanel()
    {
        onPointerOptionUp();
        mPromotionOptionPanel?.Destroy();
    }

    /// <summary>Redraws the option panel, if it is open.</summary>
    public void updatePromotionOptionPanel()
    {
        if (!mPromotionOptionPanel.Exists())
            return;

        mPromotionOptionPanel.ShowDice(DiceHeld, DiceNeeded);
        mPromotionOptionPanel.ShowSlots(OptionSets.InUse(OpenHero), mOptionInfoList);
        updateOptionSelectButton(mCurOpenHero);
    }

    public void updateOptionSelectButton(int no) => mPromotionOptionPanel?.Sets.Choose(mHeroesDataList[no].OptionSel);

    /// <summary>The player's own choice of a set, after which no preset is in force.</summary>
    public void changeHeroPromOptionSelect(int heroNo, int sel) => mPlayerDB.RunInTransaction(() =>
    {
        changeHeroPromOptionSelectRaw(heroNo, sel);
        updatePromotionOptionPanel();
        unselectPreset();
    });

    public void changeHeroPromOptionSelectRaw(int heroNo, int sel)
    {
        var hero = mHeroesDataList[heroNo];
        hero.OptionSel = sel;
        updateHeroesDataDB(hero);
        ApplyOptions(hero);
    }

    /// <summary>Locks or unlocks a filled slot of the set in use.</summary>
    public void onUpdateOptionLock(int index)
    {
        var slots = OptionSets.InUse(OpenHero);
        if (slots[index].IsEmpty)
            return;

        slots[index] = slots[index] with { Lock = slots[index].IsLocked ? HERO_OPTION_UNLOCK : HERO_OPTION_LOCK };
        OptionSets.Store(OpenHero, slots);
        updateHeroesDataDB(OpenHero);
        updatePromotionOptionPanel();
    }

    private OptionPanel NewOptionPanel()
    {
        var panel = new OptionPanel();
        panel.Close.OnClick(onClosePromotionOptionPanel);
        panel.Odds.OnClick(() => ProbabilityManager.instance.onOpenProbabilityPanel(PROB_TYPE_PROOPTION));
        panel.Reroll.Sounding(null).On(PointerEvent.Press, () => onPointerOptionDown(DiceNeeded));
        panel.Reroll.On(PointerEvent.Release, onPointerOptionUp);
        foreach (var (set, button) in panel.Sets.Buttons.Index())
            button.OnClick(() => changeHeroPromOptionSelect(mCurOpenHero, set));
        foreach (var (slot, row) in panel.Rows.Index())
            row.OnClick(() => onUpdateOptionLock(slot));
        return panel;
    }

    /// <summary>Carries a change of options to the hero on the field, the stage's bonuses and the stats page.</summary>
    private void ApplyOptions(HeroesData hero)
    {
        RefreshOnField(hero);
        MainSpawnManager.instance.updateOptionPlus();
        updateDetailStats(hero.HeroNo);
    }
}
