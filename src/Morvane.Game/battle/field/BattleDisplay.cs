/*
 * Reads the settings afresh on each call, so a change counts from the next one.
 */
namespace Morvane.Game;

/// <summary>What the settings let the battle show and sound.</summary>
public static class BattleDisplay
{
    /// <summary>
    /// A stored 0 means that eco mode is on.
    /// </summary>
    public static bool IsEcoMode => SettingsManager.instance.mIsEcoMode == 0;

    public static bool ShowsNumbers => !IsEcoMode && SettingsManager.instance.mIsDamageText != GameValues.SETTING_OFF;

    public static void PlayAttackSound(string clip)
    {
        if (SettingsManager.instance.mIsAttackSound == GameValues.SETTING_ON)
            Audio.PlayOneShot(clip);
    }
}
