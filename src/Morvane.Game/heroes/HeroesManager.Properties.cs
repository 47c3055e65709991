using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The properties that level points buy.
public sealed partial class HeroesManager
{
    private const int SingleLevelStep = 2;
    private const int NoProperty = -1;
    private const int ResetForCrystals = 0;
    private const int ResetForCoins = 1;

    private readonly OrderedDictionary<int, StatsData> mStatsData = [];
    private readonly Dictionary<int, PropertyRow> mPropertyRows = [];
    private readonly HeldButton mPropertyHold = new();
    private OrderedDictionary<int, StatsInfo> mStatsInfo = [];
    private ResetPropertyPanel? mResetPanelObj;
    private int mLevPointPressedType = NoProperty;
    private int mLevPointInterval = 1;

    /// <summary>A property was raised during this press, so its release ends the preset in force.</summary>
    private bool unSelectPresetChecker;

    private bool mIsLevPointPressed => mPropertyHold.IsHeld;

    /// <summary>Chooses how many levels a press buys, by the index of the selector's button.</summary>
    public void onClickChangeLevPointInterval(int interval)
    {
        var index = Math.Clamp(interval, 0, SingleLevelStep);
        mLevPointInterval = PropertyRules.Steps[index];
        Preferences.SetInt(SYS_LEV_POINT_INTERVAL, index);
        mHeroListPanel.Properties.Steps.Choose(index);
    }

    /// <summary>Reads the property levels anew, lists them and lets the battle know.</summary>
    public void updatePropertyListPanel()
    {
        // The held button is about to be destroyed, and would never report its release.
        if (mLevPointPressedType != NoProperty)
            onLevPointPointerUp();

        mStatsData.Clear();
        mHeroListPanel.Properties.Rows.DestroyChildren();
        foreach (var property in mPlayerDB.GetStatsData())
        {
            mStatsData.Add(property.StatsType, property);
            AddPropertyRow(property.StatsType);
        }

        updateHeroesStats();
        MainSpawnManager.instance.updateStatsPlus();
        refreshPropertyListPanel();
    }

    /// <summary>Rewrites the rows' texts, which lays them out anew.</summary>
    public void refreshPropertyListPanel()
    {
        foreach (var type in mStatsData.Keys)
            ShowProperty(type);
    }

    /// <summary>Raises a property by the chosen step, or as far as it can go, and tells whether it did.</summary>
    public bool onClickLevelUpProperty(int type)
    {
        var price = mStatsInfo[type].LevelPoint;
        var room = MaxLevelOf(type) - mStatsData[type].Level;
        if (mMainMgr.LevelPoint < price || room <= 0)
        {
            Toast.Show(Texts.Get(mMainMgr.LevelPoint < price ? "WarnningMsg_41" : "WarnningMsg_42"));
            mPropertyHold.End();
            return false;
        }

        var levels = PropertyRules.LevelsToBuy(mLevPointInterval, mMainMgr.LevelPoint, price, room);
        mPlayerDB.RunInTransaction(() => BuyPropertyLevels(type, levels));
        ShowProperty(type);
        GrowthEffect.PlayOn(mPropertyRows[type].Icon, "UI/Icon/ArrowUp", Theme.Good);

        if (type < STATS_ORIGIN_LEN)
            updateHeroesStats();
        else
            MainSpawnManager.instance.updateStatsPlus();
        unSelectPresetChecker = true;
        return true;
    }

    public void onLevPointPointerDown(int type)
    {
        if (!mHeroListPanel.Properties.Active)
            return;

        Sfx.Play(EFFECT_HERO_LEVUP);
        if (!onClickLevelUpProperty(type))
            return;

        mLevPointPressedType = type;
        mPropertyHold.Begin();
    }

    public void onLevPointPointerUp()
    {
        mPropertyHold.End();
        mLevPointPressedType = NoProperty;
        if (unSelectPresetChecker)
            unselectPreset();
        unSelectPresetChecker = false;
    }

    public void onOpenResetPropertyPanel()
    {
        if (mResetPanelObj.Exists())
            return;

        mResetPanelObj = Canvas.Add(new ResetPropertyPanel());
        // A reset makes no sound, nor does choosing the step of a raise.
        mResetPanelObj.ForCrystals.Sounding(null).OnClick(() => resetPropertyValues(ResetForCrystals));
        mResetPanelObj.ForCoins.Sounding(null).OnClick(() => resetPropertyValues(ResetForCoins));
        mResetPanelObj.Close.OnClick(onCloseResetPropertyPanel);
    }

    public void onCloseResetPropertyPanel() => mResetPanelObj?.Destroy();

    /// <summary>Takes back every property level, for crystals (kind 0) or coins.</summary>
    public void resetPropertyValues(int kind)
    {
        var forCrystals = kind == ResetForCrystals;
        if (forCrystals ? mMainMgr.Crystal < PropertyRules.ResetCrystals : mMainMgr.Coin < PropertyRules.ResetCoins)
        {
            Toast.Show(Texts.Get(forCrystals ? "WarnningMsg_0" : "WarnningMsg_3"));
            return;
        }

        mPlayerDB.RunInTransaction(() =>
        {
            if (forCrystals)
                mMainMgr.Crystal -= PropertyRules.ResetCrystals;
            else
                PayCoins(PropertyRules.ResetCoins);
            ReplaceProperties([]);
        });
        onCloseResetPropertyPanel();
    }

    private void BindPropertyPage()
    {
        var page = mHeroListPanel.Properties;
        page.ShowBalance(MainScene.instance.Screen.LevelPointLabel);
        page.Reset.OnClick(onOpenResetPropertyPanel);
        foreach (var (index, button) in page.Steps.Buttons.Index())
            button.Sounding(null).OnClick(() => onClickChangeLevPointInterval(index));
    }

    private void AddPropertyRow(int type)
    {
        var row = mPropertyRows[type] = mHeroListPanel.Properties.Rows.Add(new PropertyRow(mStatsInfo[type]));
        row.Raise.Sounding(null).On(PointerEvent.Press, () => onLevPointPointerDown(type));
        row.Raise.On(PointerEvent.Release, onLevPointPointerUp);
    }

    private void ShowProperty(int type) => mPropertyRows[type].Show(mStatsData[type].Level, MaxLevelOf(type));

    private int MaxLevelOf(int type) => PropertyRules.MaxLevel(mStatsInfo[type], mMainMgr.Level);

    private void BuyPropertyLevels(int type, int levels)
    {
        var points = levels * mStatsInfo[type].LevelPoint;
        mMainMgr.LevelPoint -= points;
        mMainMgr.addPlayerDataInteger(PLAYER_USE_LEVPOINT, points);
        mStatsData[type].Level += levels;
        mPlayerDB.UpdateStatsData(mStatsData[type]);
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_LEVELUP_POINT);
    }

    /// <summary>Starts over from all the points ever earned and buys these levels, by stat type, whatever the limits.</summary>
    private void ReplaceProperties(OrderedDictionary<int, int> levels)
    {
        foreach (var property in mStatsData.Values)
        {
            property.Level = levels.GetValueOrDefault(property.StatsType);
            mPlayerDB.UpdateStatsData(property);
        }

        var spent = PropertyRules.PointsSpent(mStatsData.Values, type => mStatsInfo[type].LevelPoint);
        mMainMgr.LevelPoint = PropertyRules.PointsEarned(mMainMgr.Level) - spent;
        updatePropertyListPanel();
    }
}
