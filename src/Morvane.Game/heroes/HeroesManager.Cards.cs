namespace Morvane.Game;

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
