namespace Morvane.Game;

// The heroes that stand on the field.
public sealed partial class HeroesManager
{
    /// <summary>Where a hero stands, by tile.</summary>
    public static IReadOnlyList<Vector2> mHeroPosList { get; } =
        [.. Enumerable.Range(0, BattleField.TileCount).Select(BattleField.TilePosition)];

    /// <summary>By deck index.</summary>
    public Dictionary<int, PlacedHero> mPlaceHeroObjList { get; } = [];

    /// <param name="heroNo">The hero.</param>
    /// <param name="pIdx">Its deck index, which gives its tile.</param>
    /// <param name="auto">Other than 0 if it casts by itself in auto battle.</param>
    public void placeHeroes(int heroNo, int pIdx, int auto)
    {
        var placed = new PlacedHero(mHeroesDataList[heroNo], mHeroesInfoList[heroNo], DeckManager.instance.getHeroPlaceByIdx(pIdx));
        mPlaceHeroObjList.GetValueOrDefault(pIdx)?.Destroy();
        mPlaceHeroObjList[pIdx] = Runtime.Spawn(placed);
        ShowHeldWeapon(placed.Controller);
        placed.Controller.setHeroAutoSkill(auto);
    }

    public void removeAllPlaceHeroes()
    {
        foreach (var placed in mPlaceHeroObjList.Values)
            placed.Destroy();
        mPlaceHeroObjList.Clear();
    }

    /// <summary>
    /// The controller of a hero who is on the field. Never look one up by its index in the deck: the field keeps the deck
    /// that the stage began with, however it has been edited since.
    /// </summary>
    public MagicianController? FindPlacedHero(int heroNo) =>
        mPlaceHeroObjList.Values.FirstOrDefault(hero => hero.HeroNo == heroNo)?.Controller;

    public PlacedHero? HeroOnTile(int tile) => mPlaceHeroObjList.Values.FirstOrDefault(hero => hero.Tile == tile);

    public void updateHeroesStats() => ForEachPlacedHero(hero => hero.updateHeroStats());

    public void updateHeroesEcoMode(int mode) => ForEachPlacedHero(hero => hero.updateEcoMode(mode));

    public void updateHeroesEffectSound(int mode) => ForEachPlacedHero(hero => hero.updateEffectSound(mode));

    public void updateHeroWeaponStats(int heroNo)
    {
        if (FindPlacedHero(heroNo) is { } hero)
        {
            ShowHeldWeapon(hero);
            hero.updateHeroStats();
        }
        else if (heroNo >= 0 && DeckManager.instance.getHeroDeckIndexByHeroNo(heroNo) < 0)
        {
            Log.Info("chaged deck doesn't contain the hero!!!");
        }
    }

    public void updateHeroTreasureStats(int heroNo) => FindPlacedHero(heroNo)?.updateHeroStats();

    /// <summary>The share of the cool-down that is left; the lowest float for a slot without a hero.</summary>
    public float getRemainSkillFill(int pIdx) =>
        mPlaceHeroObjList.GetValueOrDefault(pIdx)?.Controller.getRemainSkillFill() ?? float.MinValue;

    public string getRemainSkillSecond(int pIdx) =>
        mPlaceHeroObjList.GetValueOrDefault(pIdx)?.Controller.getRemainSkillSecond() is > 0 and int seconds ? seconds.ToString() : "";

    public void onClickRunHeroSkill(int pIdx) => mPlaceHeroObjList.GetValueOrDefault(pIdx)?.Controller.runHeroSkill();

    public void closeSelectHeroPanel()
    {
        DeckManager.instance.closeSelectHeroPanel();
        DeckManager.instance.unsetSelectHeroPanel();
    }

    private static void ShowHeldWeapon(MagicianController hero) =>
        hero.setWeaponToHero(WeaponManager.instance.getWeaponDataByHero(hero.mHeroesData.HeroNo)?.WeaponNo ?? GameValues.WEAPON_NONE);

    private void ForEachPlacedHero(Action<MagicianController> action)
    {
        foreach (var placed in mPlaceHeroObjList.Values)
            action(placed.Controller);
    }
}
