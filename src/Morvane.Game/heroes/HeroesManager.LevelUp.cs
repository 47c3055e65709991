using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Buying hero levels, by a tap or a hold.
public sealed partial class HeroesManager
{
    private readonly HeldButton mLevelUpHold = new();
    private int mLevelupInit;
    private int mLevelupInterval;

    /// <summary>The steps taken since the press. Each buys one level more than the one before.</summary>
    private int mHeroLevUpStep;

    private bool mIsHeroLevUpPressed => mLevelUpHold.IsHeld;

    public void onPointerLevUpDown()
    {
        if (pressedHeroLevelUp(mCurOpenHero))
            mLevelUpHold.Begin();
    }

    public void onPointerLevUpUp()
    {
        mHeroLevUpStep = 0;
        mLevelUpHold.End();
    }

    /// <summary>Buys the next step's levels, all or none. False only when the hero has reached the player's level.</summary>
    public bool pressedHeroLevelUp(int hn)
    {
        var hero = mHeroesDataList[hn];
        if (hero.HeroLevel >= mMainMgr.Level)
        {
            Toast.Show(Texts.Get("WarnningMsg_34"));
            onPointerLevUpUp();
            return false;
        }

        var levels = (int)Math.Min(mHeroLevUpStep + 1, mMainMgr.Level - hero.HeroLevel);
        var due = Enumerable.Range(hero.HeroLevel, levels).Sum(level => (long)LevelCost(level)) - hero.HeroLevelPoint;
        if (mMainMgr.Coin < due)
        {
            showNotipanel(Texts.Get("WarnningMsg_3"));
            onPointerLevUpUp();
            return true;
        }

        mHeroLevUpStep = levels;
        mPlayerDB.RunInTransaction(() =>
        {
            PayCoins(due);
            hero.HeroLevelPoint = 0;
            levelUpHero(hn, levels);
        });
        mHeroDeatilPanel.LevelUp.Price.Text = FormatNumber((long)LevelCost(hero.HeroLevel));
        return true;
    }

    /// <summary>Adds levels that have been paid for. The quests count it once, however many they are.</summary>
    public void levelUpHero(int hn, int step)
    {
        var hero = mHeroesDataList[hn];
        Sfx.Play(EFFECT_HERO_LEVUP);
        GrowthEffect.PlayOn(mHeroDeatilPanel.Stage.Picture, "UI/Icon/ArrowUp", Theme.Good);

        hero.HeroLevel += step;
        updateHeroesDataDB(hero);
        updateHeroListLevelUI(hero);
        updateHeroDetailLevupUI(hero);
        RefreshOnField(hero);

        var quests = QuestManager.instance;
        quests.updateQuestCount(QUEST_DAILY_HERO_LEVELUP, 1);
        quests.updateQuestCount(QUEST_REPEAT_HERO_LEVELUP, 1);
        quests.updateDoingQuestPanel(DOING_QUEST_HERO_LEVELUP);
        quests.updateDoingQuestPanel(DOING_QUEST_FIRE_HERO_LEVELUP + mHeroesInfoList[hn].Attr);
    }

    /// <summary>Redraws all that growth changes on the detail panel: level, price, cards and stats.</summary>
    public void updateHeroDetailLevupUI(HeroesData hd)
    {
        mHeroDeatilPanel.LevelUp.Price.Text = FormatNumber(LevelCost(hd.HeroLevel));
        mHeroDeatilPanel.Stage.ShowGrowth(hd);
        updateDetailStats(hd.HeroNo);
    }

    private double LevelCost(int level) => MakeValueByLevel5(level, mLevelupInit, mLevelupInterval);
}
