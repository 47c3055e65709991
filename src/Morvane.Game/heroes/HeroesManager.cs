using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The hero roster: the player's heroes, their growth, and the stats that the battle reads.</summary>
public sealed partial class HeroesManager : Component
{
    private const int NoHero = -1;

    public static HeroesManager instance => Live<HeroesManager>();

    /// <summary>The hero chart.</summary>
    public OrderedDictionary<int, HeroInfo> mHeroesInfoList { get; private set; } = [];

    /// <summary>The player's hero rows, owned or not. Every rebuild of the list replaces the map, so keep only the rows.</summary>
    public OrderedDictionary<int, HeroesData> mHeroesDataList { get; private set; } = [];

    private DataService mPlayerDB => field ??= DataService.Player;

    private static MainGameManager mMainMgr => MainGameManager.instance;

    private static Widget Canvas => MainScene.instance.Canvas;

    public void onInitialize()
    {
        var charts = DBManager.instance;
        mLevelupInit = charts.GameInfoList.Int(GAMEINFO_HERO_LEVUP_INIT);
        mLevelupInterval = charts.GameInfoList.Int(GAMEINFO_HERO_LEVUP_INTERVAL);
        mHeroesInfoList = charts.HeroInfoList;
        mStatsInfo = charts.StatsInfoList;
        mOptionInfoList = charts.PromotionOptionInfoList;
        mOptionCount = mOptionInfoList.Values.Sum(option => option.OptionProb);

        foreach (var hero in mPlayerDB.GetHeroesData())
            mHeroesDataList.Add(hero.HeroNo, hero);
        foreach (var preset in mPlayerDB.GetPresetData())
            mPresetDataList.Add(preset.PresetNo, preset);
        updateBadHerosOptionValue();

        onClickChangeLevPointInterval(Preferences.GetInt(SYS_LEV_POINT_INTERVAL, SingleLevelStep));
        updateGlobalLanguage();
        BindList();
        BindDetail();
    }

    public void onPlayerSetup() => updatePropertyListPanel();

    /// <summary>Turns option texts from before there were three sets into three sets.</summary>
    public void updateBadHerosOptionValue()
    {
        var outdated = mHeroesDataList.Values.Where(OptionSets.LacksSets).ToList();
        if (outdated.Count == 0)
            return;

        mPlayerDB.RunInTransaction(() =>
        {
            updateHeroesDataTableOnTime();
            outdated.ForEach(OptionSets.Triple);
            outdated.ForEach(updateHeroesDataDB);
        });
    }

    /// <summary>Writes the hero table anew, with every hero on its first option set.</summary>
    public void updateHeroesDataTableOnTime()
    {
        foreach (var hero in mHeroesDataList.Values)
            hero.OptionSel = 0;
        mPlayerDB.ReplaceTable(mHeroesDataList.Values);
    }

    public void updateHeroesDataDB(HeroesData hd) => mPlayerDB.UpdateHeroesData(hd);

    public HeroInfo getHeroInfoByHeroNo(int heroNo) => mHeroesInfoList[heroNo];

    public HeroesData getHeroesDataByHeroNo(int heroNo) => mHeroesDataList[heroNo];

    public OrderedDictionary<int, HeroesData> getHroesData() => mHeroesDataList;

    public bool isOwnHero(int heroNo) => mHeroesDataList.TryGetValue(heroNo, out var hero) && hero.Own > 0;

    public int getOwnHeroCount() => OwnedHeroes().Count();

    public int getMaxHeroLevel() => HighestLevelOf(OwnedHeroes());

    /// <summary>The highest level among the owned heroes of an attribute.</summary>
    public int getMaxHeroLevelByType(int type) => HighestLevelOf(OwnedHeroes().Where(hero => mHeroesInfoList[hero.HeroNo].Attr == type));

    /// <summary>The highest card level, also among heroes of whom the player only holds cards.</summary>
    public int getMaxHeroExLevel() => mHeroesDataList.Values.Select(hero => hero.ExLevel).DefaultIfEmpty().Max();

    // Only one held button is served in a frame.
    protected override void OnUpdate()
    {
        if (mIsHeroLevUpPressed)
            mLevelUpHold.Repeat(this, static heroes => heroes.pressedHeroLevelUp(heroes.mCurOpenHero));
        else if (mIsLevPointPressed)
            mPropertyHold.Repeat(this, static heroes => heroes.onClickLevelUpProperty(heroes.mLevPointPressedType));
        else if (mIsProOptionPressed)
            mRerollHold.Repeat(this, static heroes => heroes.onChangeOptionUseDice(heroes.mProOptionDiceCount, isOk: false));
    }

    /// <summary>Stores the balance at once, not with the next batch, so that it is committed together with what it bought.</summary>
    private static void PayCoins(long amount)
    {
        mMainMgr.Coin -= amount;
        mMainMgr.updatePlayerData(PLAYER_COIN);
    }

    /// <summary>Lets a changed row count on the field at once, if its hero stands there.</summary>
    private void RefreshOnField(HeroesData hero)
    {
        if (FindPlacedHero(hero.HeroNo) is not { } placed)
            return;

        placed.mHeroesData = hero;
        placed.updateHeroStats();
    }

    private static int HighestLevelOf(IEnumerable<HeroesData> heroes) => heroes.Select(hero => hero.HeroLevel).DefaultIfEmpty().Max();

    private IEnumerable<HeroesData> OwnedHeroes() => mHeroesDataList.Values.Where(hero => hero.Own == 1);
}
