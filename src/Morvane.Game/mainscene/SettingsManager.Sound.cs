using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Music and sound effects, as the settings allow them.
public sealed partial class SettingsManager
{
    private const int BothTracks = -1;

    /// <summary>The two music tracks, then the effects by their numbers.</summary>
    private AudioSource[] mAudiosSources = [];

    // Off until the preferences are read, so that the managers' start-up makes no noise.
    public int mIsBackSound { get; private set; } = SETTING_OFF;
    public int mIsEffectSound { get; private set; } = SETTING_OFF;
    public int mIsAttackSound { get; private set; } = SETTING_OFF;

    /// <param name="type">An EFFECT_ value.</param>
    public void playEffect(int type)
    {
        if (mIsEffectSound != SETTING_OFF && !IsEcoModeOn && type is >= EFFECT_CLICK and <= EFFECT_HERO_EQUIP)
            mAudiosSources[type].PlayOneShot();
    }

    /// <param name="type">A BACKGROUND_ value; any other means both tracks, which can only be stopped.</param>
    /// <param name="isOn">A SETTING_ value: play, stop or pause.</param>
    public void playBackground(int type, int isOn)
    {
        if (mAudiosSources is [])
            return;

        var command = IsEcoModeOn ? SETTING_OFF : isOn;
        if (type is BACKGROUND_MAIN or BACKGROUND_DUNGEON)
        {
            Command(mAudiosSources[type], command);
        }
        else if (command == SETTING_OFF)
        {
            mAudiosSources[BACKGROUND_MAIN].Stop();
            mAudiosSources[BACKGROUND_DUNGEON].Stop();
        }
    }

    public void setBackSound(int val)
    {
        if (val == SETTING_ON)
        {
            playBackground(MainSpawnManager.instance.mStageCategory == BASIC_STAGE_CATEGORY ? BACKGROUND_MAIN : BACKGROUND_DUNGEON, val);
        }
        else
        {
            playBackground(BACKGROUND_MAIN, val);
            playBackground(BACKGROUND_DUNGEON, val);
        }

        Preferences.SetInt(SYS_BACKGROUND_SOUND, mIsBackSound = val);
    }

    public void setEffectSound(int val)
    {
        Preferences.SetInt(SYS_EFFECT_SOUND, mIsEffectSound = val);
        HeroesManager.instance.updateHeroesEffectSound(val);
    }

    public void setAttackSound(int val) => Preferences.SetInt(SYS_ATTACK_SOUND, mIsAttackSound = val);

    private void setSoundData()
    {
        PermManager.instance.Trace($"setSoundData : {Preferences.GetInt(SYS_BACKGROUND_SOUND)}");

        var effects = Enumerable.Range(EFFECT_CLICK, EFFECT_HERO_EQUIP - EFFECT_CLICK + 1)
            .Select(type => new AudioSource($"Effect/{type}"));
        mAudiosSources = [new("Music/Field") { Loop = true }, new("Music/Boss") { Loop = true }, .. effects];
        Node.Carrying(mAudiosSources);

        setBackSound(Preferences.GetInt(SYS_BACKGROUND_SOUND, SETTING_ON));
        setEffectSound(Preferences.GetInt(SYS_EFFECT_SOUND, SETTING_ON));
        setAttackSound(Preferences.GetInt(SYS_ATTACK_SOUND, SETTING_ON));
    }

    private static void Command(AudioSource track, int command)
    {
        if (command == SETTING_PAUSE)
            track.Pause();
        else if (command == SETTING_OFF)
            track.Stop();
        else if (command == SETTING_ON && !track.IsPlaying)
            track.Play();
    }
}
