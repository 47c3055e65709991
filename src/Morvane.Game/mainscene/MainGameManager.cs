/*
 * Joins the parts of the account and offers its currencies and level as properties. The getters
 * read the shared mPlayerData rows, and the setters change a row together with its label, so code
 * that writes a row directly leaves the label stale. onInitialize must load the rows before a
 * property is read or the first update runs. OnStart binds the buttons, and OnUpdate drives the
 * buff countdown and the batched writes.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The player's account in the main scene: currencies and level, buffs, inbox, notices and the bottom menu.</summary>
public sealed partial class MainGameManager : Component
{
    public static MainGameManager instance => Live<MainGameManager>();

    /// <summary>Reaches the database with the next batch.</summary>
    public long Coin
    {
        get => mPlayerData[PLAYER_COIN].IntValue;
        set
        {
            mPlayerData[PLAYER_COIN].IntValue = value;
            Screen.TopBar.Coin.Text = FormatNumber(value);
        }
    }

    public long Crystal
    {
        get => mPlayerData[PLAYER_CRYSTAL].IntValue;
        set
        {
            Store(PLAYER_CRYSTAL, value);
            Screen.TopBar.Crystal.Text = $"{value:#,0}";
        }
    }

    public long Milepoint
    {
        get => mPlayerData[PLAYER_MILE_POINT].IntValue;
        set
        {
            Store(PLAYER_MILE_POINT, value);
            Screen.MilepointLabel.Text = $"{value:#,0}";
        }
    }

    /// <summary>Counted from 0, and shown one higher.</summary>
    public long Level
    {
        get => mPlayerData[PLAYER_LEVEL].IntValue;
        set
        {
            Store(PLAYER_LEVEL, value);
            Screen.TopBar.Level.Text = $"{value + 1}";
        }
    }

    public long LevelPoint
    {
        get => mPlayerData[PLAYER_LEVEL_POINT].IntValue;
        set
        {
            Store(PLAYER_LEVEL_POINT, value);
            Screen.LevelPointLabel.Text = $"{value:#,0}";
            // Any value but 0 lights the dot on the hero button.
            Screen.Menu.Buttons[HeroMenu].Dot.Active = value != 0;
        }
    }

    private static MainScreen Screen => MainScene.instance.Screen;

    private static PanelCanvas Canvas => MainScene.instance.Canvas;

    public void onInitialize()
    {
        // Must come first: the getters used below index the rows without creating them, and
        // InitExperience works out the next level's need from Level.
        getInitPlayerData();
        Screen.TopBar.Nickname.Text = PermManager.instance.GetNickName();

        DrawBalances();
        InitExperience();
        initAdsPassive();
    }

    protected override void OnStart()
    {
        initLanguageData();
        BindMenu();
        BindBuffs();
        BindInbox();
        Screen.TopBar.Experience.OnClick(onChangeExpShowPercent);
        Screen.TopBar.Profile.OnClick(HeroesManager.instance.onOpenMainStatusPanel);
        Screen.QuestButton.OnClick(QuestManager.instance.openQuestPanel);
        Screen.RankButton.OnClick(BackEndUIManager.instance.ShowRankUI);
    }

    protected override void OnUpdate()
    {
        // With adverts removed the buffs are endless, so their time is not counted down.
        if (!mIsRemoveAds)
            updatePassiveTime();
        // Called at every update; it keeps its own clock and returns early until a second has
        // passed.
        WriteBatch();
    }

    // It is the setters that fill the labels.
    private void DrawBalances()
    {
        // This one only redraws, while the four below also write their rows back through Store.
        Coin = Coin;
        Crystal = Crystal;
        Milepoint = Milepoint;
        Level = Level;
        LevelPoint = LevelPoint;
    }
}
