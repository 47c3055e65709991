/*
 * Hides the world and draws fewer frames behind a panel until the player has held that panel long
 * enough. onChangeEcoMode opens the panel, and SetEcoMode passes the setting to the runtime, the
 * heroes and the camera shake. While the panel exists, UpdateEcoMode sets the draw interval and
 * fills the hold's progress, and a full hold calls onCloseEcoMode.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Eco mode, and the hold that leaves it.
public sealed partial class SettingsManager
{
    /// <summary>
    /// Added on each UpdateEcoMode call during a hold; 1 / 0.007 is about 143 calls, so the time
    /// needed depends on the frame rate.
    /// </summary>
    private const float EcoHoldPerFrame = 0.007f;
    private const int EcoDrawInterval = 20;

    private EcoModePanel? mEcoModePanel;
    private bool mIsPressEcoMode;

    /// <summary>1 in normal play, 0 while eco mode is on.</summary>
    public int mIsEcoMode { get; private set; } = SETTING_OFF;

    public bool IsEcoModeOn => mIsEcoMode == SETTING_ON;

    /// <summary>Enters eco mode.</summary>
    public void onChangeEcoMode()
    {
        if (mEcoModePanel.Exists())
            return;

        mEcoModePanel = Canvas.Add(new EcoModePanel());
        mEcoModePanel.HoldArea.Sounding(null).On(PointerEvent.Press, onEcoPointerDown);
        mEcoModePanel.HoldArea.On(PointerEvent.Release, onEcoPointerUp);
        SetEcoMode(SETTING_ON);
        ShowEcoClock(QuestManager.instance.getCurDateTime());
        playBackground(BothTracks, SETTING_OFF);
    }

    /// <summary>Leaves eco mode. The music comes back with the next stage.</summary>
    public void onCloseEcoMode()
    {
        if (!mEcoModePanel.Exists())
            return;

        mIsPressEcoMode = false;
        mEcoModePanel.Destroy();
        SetEcoMode(SETTING_OFF);
    }

    public void onEcoPointerDown()
    {
        Log.Info("onEcoPointerDown");
        mIsPressEcoMode = true;
    }

    public void onEcoPointerUp()
    {
        Log.Info("onEcoPointerUp");
        // Letting go early empties the progress, so the hold must be unbroken.
        mIsPressEcoMode = false;
        mEcoModePanel?.Progress = 0;
    }

    public void ShowEcoClock(DateTime now)
    {
        if (mEcoModePanel.Exists())
            mEcoModePanel.ShowTime(now);
    }

    private void SetEcoMode(int setting)
    {
        mIsEcoMode = setting;
        Runtime.IsWorldVisible = !IsEcoModeOn;
        // Needed on leaving, because UpdateEcoMode returns early once the panel is gone and would
        // leave the interval at 20. On entering, its next call raises the interval.
        Runtime.DrawInterval = 1;
        HeroesManager.instance.updateHeroesEcoMode(setting);
        CameraShake.instance.mIsEcoMode = setting;
    }

    private void UpdateEcoMode()
    {
        if (!mEcoModePanel.Exists())
            return;

        Runtime.DrawInterval = Runtime.Input.IsPointerDown || mNewQuitPanelObj.Exists() ? 1 : EcoDrawInterval;
        if (mIsPressEcoMode && (mEcoModePanel.Progress += EcoHoldPerFrame) >= 1)
            onCloseEcoMode();
    }
}
