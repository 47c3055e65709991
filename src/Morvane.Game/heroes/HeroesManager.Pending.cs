namespace Morvane.Game;

/// <summary>The hero roster: owned heroes, their growth and the stats that the battle reads.</summary>
public sealed partial class HeroesManager : Component
{
    public static HeroesManager instance => Live<HeroesManager>();

    public OrderedDictionary<int, HeroInfo> mHeroesInfoList { get; private set; } = [];
    public OrderedDictionary<int, HeroesData> mHeroesDataList { get; } = [];
    public Dictionary<int, Widget> mHeroSelectedList { get; } = [];
    public int mCurOpenHero { get; private set; } = -1;

    public void onInitialize()
    {
        mHeroesInfoList = DBManager.instance.HeroInfoList;
        foreach (var hero in DataService.Player.GetHeroesData())
            mHeroesDataList[hero.HeroNo] = hero;
    }

    public void onPlayerSetup() { }
    public HeroInfo getHeroInfoByHeroNo(int heroNo) => mHeroesInfoList[heroNo];
    public HeroesData getHeroesDataByHeroNo(int heroNo) => mHeroesDataList[heroNo];
    public long getHeroBattleDamage(int hNo, bool hLev, int wNo, int tfIdx, int ttIdx) => 100;
    public float getOptionValue(int heroNo, int type) => 0;
    public float getStatsValue(int type) => 0;
    public float getWeaponTypeValueByHero(int heroNo, int wType) => 0;
    public float getTreasureTypeValueByHero(int heroNo, int tType) => 0;
    public int getExLevelTotal(int level) => GameValues.HERO_PROM_POINT_LIST[level];
    public bool isOwnHero(int heroNo) => mHeroesDataList.TryGetValue(heroNo, out var hero) && hero.Own > 0;
    public int getOwnHeroCount() => mHeroesDataList.Values.Count(hero => hero.Own == 1);
    public int getMaxHeroLevel() => 0;
    public int getMaxHeroLevelByType(int type) => 0;
    public int getMaxHeroExLevel() => 0;
    public void addHeroExpoint(int heroNo, int cards, int own) { }
    public void updatePlayerData() { }
    public void updatePropertyListPanel() { }
    public void updatePresetCoinPrice() { }
    public void onClickDetailHero(int no) { }
    public void updateChangeWeaponStats(int hNo, int chaWNo, int selWNo) { }
    public void updateChangeTreasureStats(int hNo, int chaTIdx, int chaTNo, int selTNo) { }
    public void onOpenInfoPromotionPanel() { }
    public void onOpenMainStatusPanel() { }
}
