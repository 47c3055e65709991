namespace Morvane.Engine;

/// <summary>
/// Plays one clip at a time. The first clip is the one it begins with and returns to when another has played out;
/// unless that clip loops, its last pose stays. Disabling the animator freezes the pose.
/// </summary>
public sealed class Animator(AnimationClip first, params AnimationClip[] others) : Component
{
    private readonly AnimationClip[] mClips = [first, .. others];
    private Dictionary<string, int>? mIntegers;
    private Dictionary<string, float>? mFloats;
    private bool mHasPlayedOut;

    public event Action<AnimationClip>? StateEntered;

    public AnimationClip State { get; private set; } = first;

    /// <summary>Seconds into the state's clip, over all its loops.</summary>
    public double StateTime { get; private set; }

    /// <summary>The game time that the state's clip takes at its present speed.</summary>
    public float StateLength => State.Length / Speed;

    /// <summary>From 0 to 1 within the state's clip.</summary>
    public float Progress =>
        State.Length <= 0 ? 1 : (float)(State.Loops ? StateTime / State.Length % 1 : Math.Min(StateTime / State.Length, 1));

    private float Speed => State.SpeedParameter is { } name && mFloats?.TryGetValue(name, out var speed) == true ? speed : 1;

    /// <summary>Starts the clip of this name from its beginning.</summary>
    public void SetTrigger(string name) =>
        Enter(Array.Find(mClips, clip => clip.Name == name) ?? throw new ArgumentException($"No clip is named {name}.", nameof(name)));

    public int GetInteger(string name) => mIntegers?.GetValueOrDefault(name) ?? 0;

    public void SetInteger(string name, int value)
    {
        if (GetInteger(name) == value)
            return;
        (mIntegers ??= [])[name] = value;
        if (ClipFor(name, value) is { } clip)
            Enter(clip);
        else if (State.Loops && State.When?.Parameter == name)
            Enter(mClips[0]);
    }

    public float GetFloat(string name) => mFloats?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value) => (mFloats ??= [])[name] = value;

    /// <summary>Forgets every parameter and returns to the first clip.</summary>
    public void Reset()
    {
        (mIntegers, mFloats) = (null, null);
        Enter(mClips[0]);
    }

    protected override void OnStart()
    {
        if (ReferenceEquals(State, mClips[0]))
            Enter(State);
    }

    protected override void OnUpdate()
    {
        if (mHasPlayedOut)
            return;
        StateTime += Runtime.Clock.Delta * Speed;
        State.Pose?.Invoke(Progress);
        if (!State.Loops && StateTime >= State.Length)
            PlayOut();
    }

    private AnimationClip? ClipFor(string parameter, int value)
    {
        foreach (var clip in mClips)
        {
            if (clip.When == (parameter, value))
                return clip;
        }
        return null;
    }

    private void PlayOut()
    {
        var ended = State;
        mHasPlayedOut = true;
        if (!ReferenceEquals(ended, mClips[0]))
            Enter(mClips[0]);
        ended.Ended?.Invoke();
    }

    private void Enter(AnimationClip clip)
    {
        (State, StateTime, mHasPlayedOut) = (clip, 0, false);
        clip.Started?.Invoke();
        StateEntered?.Invoke(clip);
        clip.Pose?.Invoke(Progress);
    }
}
