/*
 * Answers what callers ask about stages, rewards and placed heroes. Rewards are worked out from
 * the stage number alone, and the highest stage comes from the player's data. Stage options and
 * game speed are plain properties that callers set and read back.
 */
namespace Morvane.Game;

public sealed partial class MainSpawnManager : Component
{
    /// <summary>
    /// Takes the component that Find returns and turns to the current runtime's shared one only
    /// when there is none.
    /// </summary>
    public static MainSpawnManager instance => Find<MainSpawnManager>() ?? Runtime.Current.Shared<MainSpawnManager>();

    public int mStageCategory { get; set; }
    public float mGameSpeed { get; set; }

    /// <summary>
    /// Stage 0 gives 2 coins and stage 4 gives 10, twice the experience below; the category changes
    /// neither.
    /// </summary>
    public long getStageCoin(int category = 0, int stage = 0) => 2 * (stage + 1);
    public long getStageExpoint(int category = 0, int stage = 0) => stage + 1;
    /// <summary>
    /// A category without stage data counts as 0.
    /// </summary>
    public int getMaxStageNoByCategory(int category) => DataService.Player.GetStageDataByNo(category)?.MaxStageNo ?? 0;
    public long getBestScoreByCategory(int category) => 0;
    public void updateGamePlusPassive(int passive) { }
    /// <summary>
    /// Sets the time scale only; mGameSpeed keeps its value.
    /// </summary>
    public void initGamePlaySpeed() => Time.Scale = 1;
    public void onClickBasicStage() { }
    public float mOptionCoinPlus { get; set; }
    public float mOptionExpPlus { get; set; }
    public void updateOptionPlus() { }
    public void updateStatsPlus() { }
}

public sealed partial class HeroesManager
{
    public void closeSelectHeroPanel() { }
    public void updateHeroesStats() { }
    public MagicianController? FindPlacedHero(int heroNo) => null;
    public void removeAllPlaceHeroes() { }
    public void placeHeroes(int heroNo, int pIdx, int auto) { }
    public void onClickRunHeroSkill(int pIdx) { }
    public float getRemainSkillFill(int pIdx) => float.MinValue;
    public string getRemainSkillSecond(int pIdx) => "";
    public void updateHeroesEcoMode(int mode) { }
    public void updateHeroWeaponStats(int heroNo) { }
    public void updateHeroTreasureStats(int heroNo) { }
    public void updateHeroesEffectSound(int setting) { }
}

public sealed class MagicianController
{
    public HeroesData mHeroesData { get; set; } = new();

    public void updateHeroStats() { }
    public void setSkillData() { }
}

public sealed class CameraShake
{
    public static CameraShake instance => new();

    public int mIsEcoMode { get; set; }
}
