using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Play speed, auto battle and the event hour.
public sealed partial class MainSpawnManager
{
    /// <summary>The preference holds tenths.</summary>
    private const int StoredNormalSpeed = 10;

    private const float HotSpeed = 1.5f;

    /// <summary>The fast speed. A change takes effect with the next stage's first wave.</summary>
    public float mGameSpeed { get; set; }

    /// <summary>The speed in force; -1 before the first stage.</summary>
    public float mGamePlaySpeed { get; private set; } = -1;

    /// <summary>What the event hour adds to reward factors and drop counts.</summary>
    public int mGameInfoPlusPassive { get; private set; }

    public bool mGameAutoBattle { get; private set; }

    private static bool IsFastChosen => Preferences.GetInt(SYS_PALY_SPEED, StoredNormalSpeed) != StoredNormalSpeed;

    /// <summary>Applies the chosen speed, which also sets a stopped game going again.</summary>
    public void initGamePlaySpeed()
    {
        reloadGamePlaySpeed();
        if (mGamePlaySpeed == Time.Scale)
            return;
        ApplySpeed(IsFastChosen);
        if (IsFastChosen)
            updateHotTimeEvent();
    }

    public void changeGamePlaySpeed()
    {
        var isFast = !IsFastChosen;
        Preferences.SetInt(SYS_PALY_SPEED, isFast ? (int)(mGameSpeed * StoredNormalSpeed) : StoredNormalSpeed);
        ApplySpeed(isFast);
        GuideManager.Report();
    }

    public void reloadGamePlaySpeed()
    {
        if (mGamePlaySpeed > 1)
            mGamePlaySpeed = mGameSpeed;
    }

    public void updateGameSpeed() => updateGameSpeed(mGameInfo.Float(GAMEINFO_GAME_SPEED));

    public void updateGameSpeed(float speed) => mGameSpeed = speed;

    public void updateGamePlusPassive(int passive)
    {
        mGameInfoPlusPassive = passive;
        updateHotTimeEvent();
    }

    public void updateHotTimeEvent() => Hud.HotTimeButton.Active = mGamePlaySpeed >= HotSpeed || mGameInfoPlusPassive > 0;

    public void onShowHotTimePanel() => Hud.HotTimeButton.Popup.Active = !Hud.HotTimeButton.Popup.Active;

    public bool isAutoBattleEnabled() => mGameAutoBattle;

    public void initGameAutoBattle()
    {
        mGameAutoBattle = Preferences.GetInt(SYS_AUTO_BATTLE) != 0;
        Hud.AutoButton.Show(mGameAutoBattle, IsKoreanSet ? $"{Texts.Get("Auto")}\n{Texts.Get("Battle")}" : Texts.Get("Auto"));
    }

    public void changeGameAutoBattle()
    {
        Preferences.SetInt(SYS_AUTO_BATTLE, Preferences.GetInt(SYS_AUTO_BATTLE) == 0 ? 1 : 0);
        initGameAutoBattle();
        if (mGameAutoBattle)
            QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_AUTO_BATTLE);
    }

    private void ApplySpeed(bool isFast)
    {
        Time.Scale = mGamePlaySpeed = isFast ? mGameSpeed : 1;
        Hud.SpeedButton.Show(isFast, $"x{FormatFloat2(mGamePlaySpeed)}");
    }
}
