using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Hero cards, and the card levels that they buy.
public sealed partial class HeroesManager
{
    /// <summary>Gives a hero cards and says whether the hero itself is owned from now on. The first gift makes its rows.</summary>
    public void addHeroExpoint(int heroNo, int cnt, int own)
    {
        if (mHeroesDataList.TryGetValue(heroNo, out var hero))
        {
            hero.ExPoint += cnt;
            hero.Own = own;
            updateHeroesDataDB(hero);
        }
        else
        {
            mPlayerDB.RunInTransaction(() => AddHero(heroNo, cnt, own));
        }
    }

    /// <summary>The cards that leaving a card level costs.</summary>
    public int getExLevelTotal(int level) => CardLevels.CardsToLeave(level);

    /// <summary>Raises the card level of a hero who has the cards for it and is not at a promotion step.</summary>
    public void onClickUpgradeHero(int heroNo) => mPlayerDB.RunInTransaction(() =>
    {
        var hero = mHeroesDataList[heroNo];
        Sfx.Play(EFFECT_HERO_EXUP);
        GrowthEffect.PlayOn(mHeroDeatilPanel.Stage.Picture, "UI/Icon/Star", Theme.Gold);

        CardLevels.Advance(hero);
        updateHeroesDataDB(hero);
        updateHeroExUI(hero);
        updateHeroDetailLevupUI(hero);
        RefreshOnField(hero);

        QuestManager.instance.updateQuestCount(QUEST_REPEAT_HERO_GRADEUP, 1);
        QuestManager.instance.updateQuestCount(QUEST_ACHIVE_HERO_GRADEUP, 1);
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_HERO_EXLEVEL);
    });

    public void updateHeroExUI(HeroesData hd)
    {
        CardOf(hd)?.ShowCards(hd);
        updateExLevelUi(hd);
    }

    public void updateExLevelUi(HeroesData hd) => CardOf(hd)?.ShowStars(hd);

    private void onClickGradeUp()
    {
        var hero = OpenHero;
        if (hero.ExPoint < getExLevelTotal(hero.ExLevel))
        {
            RefuseAloud("MoreHeroCard");
        }
        else if (CardLevels.IsPromotionStep(hero.ExLevel))
        {
            Sfx.Click();
            promotionHero(hero.HeroNo);
        }
        else
        {
            onClickUpgradeHero(hero.HeroNo);
        }
    }

    private void AddHero(int heroNo, int cards, int own)
    {
        var hero = new HeroesData
        {
            HeroNo = heroNo,
            ExPoint = cards,
            Own = own,
            OptionNo = OptionSets.Unrolled,
            OptionValue = OptionSets.Unrolled,
            OptionLocked = OptionSets.Unrolled,
        };
        mPlayerDB.InsertHeroesData(hero);
        mHeroesDataList.Add(heroNo, hero);

        var no = mPlayerDB.GetLastSkillData()?.No + 1 ?? 0;
        foreach (var skillNo in DBManager.instance.GetSkillInfoByHeroAndPromotion(heroNo, 0).Keys)
            mPlayerDB.InsertSkillData(new SkillData { No = no++, SkillNo = skillNo, HeroNo = heroNo });
    }
}
