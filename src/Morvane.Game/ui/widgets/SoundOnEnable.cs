namespace Morvane.Game;

/// <summary>Plays a sound whenever its node is shown, whatever the sound settings say.</summary>
public sealed class SoundOnEnable : Component
{
    public const string DefaultSourceName = "OnEnableSound";

    /// <summary>The source on the node named <see cref="DefaultSourceName"/>, unless set.</summary>
    public AudioSource? onEnableSound;

    protected override void OnEnable()
    {
        onEnableSound ??= Runtime.FindNamed(DefaultSourceName)?.Get<AudioSource>();
        onEnableSound?.Play();
    }
}
