using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Kill rewards and the player's level.
public sealed partial class MainGameManager
{
    private const int CrystalsPerLevel = 100;
    private const int PointsPerLevel = 5;
    private const int LevelsPerTraitTier = 100;
    private const float LevelUpPanelSeconds = 5;

    private double mLevelupInit;
    private double mLevelupInterval;
    private bool mIsPercent = true;
    private LevelUpPanel? mLevelUpPanelObj;

    /// <summary>The keys that every level and every new day bring.</summary>
    public static IReadOnlyList<int> DungeonKeys { get; } = [ITEM_PROMOTION_KEY, ITEM_INFINITE_KEY, ITEM_GROWTH_KEY, ITEM_GEMSTONE_KEY];

    /// <summary>Added to the factors of a kill's pay during the weekend event.</summary>
    public int mGameInfoPlusPassive { get; private set; }

    /// <summary>The experience gathered towards the next level. Setting it gains every level that it pays for.</summary>
    public long Expoint
    {
        get => mPlayerData[PLAYER_EXPOINT].IntValue;
        set
        {
            mPlayerData[PLAYER_EXPOINT].IntValue = value;
            CatchUpOnLevels();
        }
    }

    /// <summary>The experience that the next level takes.</summary>
    public long mNextTotalEx { get; private set; }

    public void updateGamePlusPassive(int passive) => mGameInfoPlusPassive = passive;

    /// <summary>Pays for one kill; the bonus enemy is a <paramref name="reward"/> and counts many times over.</summary>
    public void updateKillEnemy(bool reward)
    {
        var battle = MainSpawnManager.instance;
        var kills = reward ? BASIC_STAGE_REWARD_COUNT : 1;
        Coin += Earnings.Scale(battle.getStageCoin() * kills, BuffFactor(ADS_PASSIVE_COIN) + mGameInfoPlusPassive);
        Expoint += Earnings.Scale(battle.getStageExpoint() * kills, BuffFactor(ADS_PASSIVE_EXPOINT) + mGameInfoPlusPassive);
    }

    /// <summary>Gains the levels that the experience pays for. Their rewards need every manager to be set up.</summary>
    public void CatchUpOnLevels()
    {
        GainEarnedLevels();
        DrawExperience();
    }

    public void onChangeExpShowPercent()
    {
        mIsPercent = !mIsPercent;
        Preferences.SetInt(SYS_EXP_PERCENT, mIsPercent ? 1 : 0);
        DrawExperience();
    }

    public void openLevelUpPanel(int upCount)
    {
        closeLevelUpPanel();
        Sfx.Play(EFFECT_USER_LEVUP);
        mLevelUpPanelObj = Canvas.AddLevelUp(new LevelUpPanel(Level + 1, upCount * CrystalsPerLevel, upCount * PointsPerLevel, upCount));
        mLevelUpPanelObj.Confirm.OnClick(closeLevelUpPanel);
        Run(PanelCanvas.CountDown(mLevelUpPanelObj, LevelUpPanelSeconds, mLevelUpPanelObj.ShowSecondsLeft, mLevelUpPanelObj.Destroy));
    }

    public void closeLevelUpPanel() => mLevelUpPanelObj?.Destroy();

    private void InitExperience()
    {
        var gameInfo = DBManager.instance.GameInfoList;
        mLevelupInit = gameInfo.Double(GAMEINFO_LEVELUP_INIT);
        mLevelupInterval = gameInfo.Double(GAMEINFO_LEVELUP_INTERVAL);
        mNextTotalEx = NeedOfLevel();
        mIsPercent = Preferences.GetInt(SYS_EXP_PERCENT, 1) == 1;
        DrawExperience();
    }

    private long NeedOfLevel() => (long)MakeValueByLevel4(Level, mLevelupInit, mLevelupInterval);

    private void GainEarnedLevels()
    {
        var upCount = 0;
        for (; Expoint >= mNextTotalEx; upCount++)
        {
            mPlayerDB.RunInTransaction(GainLevel);
            AnnounceMilestone();
        }

        if (upCount == 0)
            return;

        openLevelUpPanel(upCount);
        ShopManager.instance.updatePurchaseCoinByCrystal();
    }

    private void GainLevel()
    {
        Level++;
        Crystal += CrystalsPerLevel;
        LevelPoint += PointsPerLevel;
        Store(PLAYER_EXPOINT, Expoint - mNextTotalEx);
        mNextTotalEx = NeedOfLevel();
        foreach (var key in DungeonKeys)
            ItemManager.instance.addNewItemData(key, 1);
    }

    private void AnnounceMilestone()
    {
        if ((Level + 1) % LevelsPerTraitTier != 0)
            return;

        HeroesManager.instance.updatePropertyListPanel();
        showNotipanel(Texts.Get("PropertyMaxUp"));
        if (Level == GemDungeonLevel)
            showNotipanel(Texts.Get("OpenGemDungeon"));
    }

    private void DrawExperience()
    {
        var fill = (float)Expoint / mNextTotalEx;
        Screen.TopBar.ShowExperience(fill, mIsPercent ? $"{FormatFloat(fill * 100)}%" : $"{Expoint} / {mNextTotalEx}");
    }
}
