using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The player's settings and the scene's sound, with the login calendar and offline earnings.</summary>
public sealed partial class SettingsManager : Component
{
    public static SettingsManager instance => Live<SettingsManager>();

    /// <summary>Right after the other managers have their data, and before anything else starts.</summary>
    public override int StartOrder => SequenceManager.FirstToStart + 1;

    /// <summary>A SETTING_ value, like every switch here: 0 is on.</summary>
    public int mIsDamageText { get; private set; }

    public int mIsPushNoti { get; private set; }

    private static MainGameManager mMainMgr => MainGameManager.instance;

    private static Widget Canvas => MainScene.instance.Canvas;

    protected override void OnCreate()
    {
        Runtime.FocusChanged += LogFocus;
        Runtime.Quitting += LogQuit;
        Runtime.Input.Clicked += Sfx.Clicked;
    }

    protected override void OnStart()
    {
        MainScene.instance.Screen.TopBar.Settings.OnClick(onOpenSettingsPanel);
        mIsDamageText = Preferences.GetInt(SYS_DAMAGE_TEXT, SETTING_ON);
        mIsPushNoti = mMainMgr.getPlayerDataInteger(PLAYER_PUSH_NOTI);
        setSoundData();
        setCurrentDateForDaily(QuestManager.instance.getCurDateTime(), isLogin: true);
    }

    protected override void OnUpdate()
    {
        if (Runtime.Input.BackHeld && !Dialog.TakeBack(Runtime))
            onOpenQuitMenu();
        UpdateEcoMode();
    }

    protected override void OnDestroy()
    {
        Runtime.FocusChanged -= LogFocus;
        Runtime.Quitting -= LogQuit;
        Runtime.Input.Clicked -= Sfx.Clicked;
    }

    private static void LogFocus(bool hasFocus) => Log.Info(hasFocus ? "focus in" : "focus out");

    private static void LogQuit() => Log.Info("Quit App");
}
