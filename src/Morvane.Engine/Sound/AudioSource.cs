namespace Morvane.Engine;

/// <summary>Plays clips of the package by name. Sound runs in real time, and stops when the node is hidden or destroyed.</summary>
public sealed class AudioSource(string clip) : Component
{
    // One-shots have an owner of their own, so that restarting the clip does not cut them off.
    private readonly object mOneShots = new();

    public string Clip { get; set; } = clip;

    public bool Loop { get; set; }

    /// <summary>What the source was last told to do with its clip.</summary>
    public PlayState State { get; private set; }

    public bool IsPlaying => State == PlayState.Playing;

    private Audio Audio => Runtime.Shared<Audio>();

    /// <summary>Goes on from a pause, or else plays the clip from its beginning.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        if (State == PlayState.Paused)
        {
            Command(PlayState.Playing);
            return;
        }

        Command(PlayState.Stopped);
        Audio.Start(this, Clip, volume: 1, Loop);
        State = PlayState.Playing;
    }

    public void Pause()
    {
        if (IsPlaying)
            Command(PlayState.Paused);
    }

    public void Stop()
    {
        Command(PlayState.Stopped);
        Audio.Mixer?.SetState(mOneShots, PlayState.Stopped);
    }

    /// <summary>Plays a clip, by default the source's own, once and over whatever already sounds.</summary>
    public void PlayOneShot(string? other = null)
    {
        if (IsRunning)
            Audio.Start(mOneShots, other ?? Clip, volume: 1, loops: false);
    }

    protected override void OnDisable() => Stop();

    private void Command(PlayState state)
    {
        State = state;
        Audio.Mixer?.SetState(this, state);
    }
}
