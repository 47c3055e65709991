namespace Morvane.Engine;

/// <summary>One game's sound. Until a host attaches a <see cref="Mixer"/> nobody listens, and no clip is even read.</summary>
public sealed class Audio
{
    private readonly Dictionary<string, SoundClip?> mClips = [];

    /// <summary>Raised with a clip's name whenever it is started, heard or not.</summary>
    public event Action<string>? Played;

    public Mixer? Mixer { get; set; }

    public static string FileOf(string packageFolder, string clip) => Path.Combine(packageFolder, "sound", clip + ".wav");

    /// <summary>Plays a clip to its end, whatever becomes of the node that caused it.</summary>
    public static void PlayOneShot(string clip, float volume = 1)
    {
        var audio = Runtime.Current.Shared<Audio>();
        audio.Start(audio, clip, volume, loops: false);
    }

    internal void Start(object owner, string name, float volume, bool loops)
    {
        Played?.Invoke(name);
        if (Mixer is not null && ClipNamed(name) is { } clip)
            Mixer.Start(owner, clip, volume, loops);
    }

    private SoundClip? ClipNamed(string name)
    {
        if (mClips.TryGetValue(name, out var known))
            return known;

        try
        {
            return mClips[name] = Runtime.Current.Own(SoundClip.Open(FileOf(Runtime.Current.Platform.PackageFolder, name)));
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {name} cannot be played: {fault.Message}");
            return mClips[name] = null;
        }
    }
}
