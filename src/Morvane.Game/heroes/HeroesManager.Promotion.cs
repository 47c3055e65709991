using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Promoting a hero.
public sealed partial class HeroesManager
{
    private PromotionPanel? mPromotionPanel;
    private PromotionResultPanel? mPromotionHeroPanel;
    private PromotionInfoPanel? mInfoPromotionPanel;
    private HowToPromotionPanel? mHowToPromotionPanel;

    /// <summary>Asks whether to promote a hero who has the cards for it. The button that asks has clicked already.</summary>
    public void promotionHero(int hn)
    {
        var hero = mHeroesDataList[hn];
        if (PromotionStep.NextFor(hero) is not { } step)
        {
            showNotipanel(Texts.Get("WarnningMsg_61"));
            return;
        }

        mPromotionPanel = Canvas.Add(new PromotionPanel(hero, step, ItemManager.instance.getItemDataCount(step.ItemNo)));
        mPromotionPanel.Confirm.Sounding(null).OnClick(onPromotionHero);
        mPromotionPanel.Cancel.OnClick(onClosePromotionPanel);
    }

    /// <summary>The promotion panel's confirm button.</summary>
    public void onPromotionHero()
    {
        Log.Info($"mCurOpenHero : {mCurOpenHero}");
        if (PromotionStep.NextFor(OpenHero) is not { } step)
            return;

        if (OpenHero.ExLevel < step.CardLevel)
        {
            RefuseAloud("WarnningMsg_56");
        }
        else if (!ItemManager.instance.isContainItem(step.ItemNo, 1))
        {
            RefuseAloud("WarnningMsg_57");
        }
        else
        {
            mPlayerDB.RunInTransaction(() =>
            {
                ItemManager.instance.onUseItem(step.ItemNo, 1);
                onClickPromotionHero(mCurOpenHero);
            });
            onClosePromotionPanel();
            updatePromotionHeroPanel();
        }
    }

    /// <summary>Promotes without asking. The figure on the field keeps its look until a deck is next placed.</summary>
    public void onClickPromotionHero(int heroNo)
    {
        var hero = mHeroesDataList[heroNo];
        Sfx.Play(EFFECT_HERO_PROMUP);
        CardLevels.Advance(hero);
        hero.Promotion++;
        addHeroPromotionOptionData(heroNo);

        updateHeroExUI(hero);
        CardOf(hero)?.ShowPicture(hero);
        mHeroDeatilPanel.ShowHero(hero, mHeroesInfoList[heroNo]);
        updateHeroDetailLevupUI(hero);
        updateSkillStatus(heroNo);
        updatePromotionOptionPanel();
        RefreshOnField(hero);
        QuestManager.instance.updateQuestCount(QUEST_ACHIVE_HERO_PROMOTION, 1);
    }

    /// <summary>Opens one more slot in each option set, and saves the row.</summary>
    public void addHeroPromotionOptionData(int heroNo)
    {
        OptionSets.OpenSlot(mHeroesDataList[heroNo]);
        updateHeroesDataDB(mHeroesDataList[heroNo]);
    }

    public void onClosePromotionPanel() => mPromotionPanel?.Destroy();

    /// <summary>Shows the open hero before and after its last promotion.</summary>
    public void updatePromotionHeroPanel()
    {
        mPromotionHeroPanel = Canvas.Add(new PromotionResultPanel(mCurOpenHero, OpenHero.Promotion));
        mPromotionHeroPanel.Close.OnClick(onClosePromotionHeroPanel);
    }

    public void onClosePromotionHeroPanel() => mPromotionHeroPanel?.Destroy();

    public void onOpenInfoPromotionPanel()
    {
        if (mInfoPromotionPanel.Exists())
            return;

        mInfoPromotionPanel = Canvas.Add(new PromotionInfoPanel(Math.Max(mCurOpenHero, 0)));
        mInfoPromotionPanel.Close.OnClick(onCloseInfoPromotionPanel);
        foreach (var (step, button) in mInfoPromotionPanel.Steps.Index())
            button.OnClick(() => onOpenHowToPromotionPanel(step));
    }

    public void onCloseInfoPromotionPanel() => mInfoPromotionPanel?.Destroy();

    /// <summary>Tells what it takes to leave promotion <paramref name="prom"/>.</summary>
    public void onOpenHowToPromotionPanel(int prom)
    {
        if (mHowToPromotionPanel.Exists())
            return;

        mHowToPromotionPanel = Canvas.Add(new HowToPromotionPanel(prom));
        mHowToPromotionPanel.Close.OnClick(onCloseHowToPromotionPanel);
    }

    public void onCloseHowToPromotionPanel() => mHowToPromotionPanel?.Destroy();
}
