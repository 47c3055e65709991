using RigKeys = System.ReadOnlySpan<(int At, float Value)>;

namespace Morvane.Engine;

/// <summary>
/// A named movement, written as tracks that add up. Keys are (milliseconds, value); a track starts from and returns to the
/// rest pose unless it has a key at the clip's very start or end.
/// </summary>
public sealed class RigClip(string name, int milliseconds)
{
    private readonly List<RigTrack> mTracks = [];

    public string Name { get; } = name;

    public int Milliseconds { get; } = milliseconds;

    internal IReadOnlyList<RigTrack> Tracks => mTracks;

    public RigClip Slide(string bone, params RigKeys keys) => Key(bone, BoneChannel.X, keys);

    /// <summary>Moves a bone down, or with negative values up.</summary>
    public RigClip Drop(string bone, params RigKeys keys) => Key(bone, BoneChannel.Y, keys);

    public RigClip Turn(string bone, params RigKeys keys) => Key(bone, BoneChannel.Turn, keys);

    public RigClip Widen(string bone, params RigKeys keys) => Key(bone, BoneChannel.Width, keys);

    public RigClip Lengthen(string bone, params RigKeys keys) => Key(bone, BoneChannel.Height, keys);

    public RigClip Grow(string bone, params RigKeys keys) => Widen(bone, keys).Lengthen(bone, keys);

    /// <summary>Makes a bone taller and thinner, or with negative values squashes it.</summary>
    public RigClip Stretch(string bone, params RigKeys keys) =>
        Lengthen(bone, keys).Widen(bone, [.. keys.ToArray().Select(key => (key.At, -key.Value))]);

    public RigClip Fade(string bone, params RigKeys keys) => Key(bone, BoneChannel.Opacity, keys);

    /// <summary>Keeps a channel at one value throughout.</summary>
    public RigClip Hold(string bone, BoneChannel channel, float value) => Key(bone, channel, [(0, value), (Milliseconds, value)]);

    /// <summary>Swings a channel a whole number of times, so that the clip loops without a seam.</summary>
    public RigClip Wave(string bone, BoneChannel channel, float reach, int cycles = 1, float phase = 0)
    {
        mTracks.Add(new WaveTrack(bone, channel, reach, (float)Milliseconds / cycles, phase));
        return this;
    }

    private RigClip Key(string bone, BoneChannel channel, RigKeys keys)
    {
        RigKeys start = keys[0].At > 0 ? [(0, 0)] : [];
        RigKeys end = keys[^1].At < Milliseconds ? [(Milliseconds, 0)] : [];
        mTracks.Add(new KeyedTrack(bone, channel, [.. start, .. keys, .. end]));
        return this;
    }
}
