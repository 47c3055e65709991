namespace Morvane.Engine;

/// <summary>The bones, slots and clips that any number of cut-out characters share. It never changes once built.</summary>
public sealed class Rig
{
    /// <summary>A pose is this many numbers for each bone, in the order of <see cref="BoneChannel"/>.</summary>
    internal const int Channels = (int)BoneChannel.Opacity + 1;

    private readonly Dictionary<string, BoundClip> mClips;

    /// <param name="bones">Parents before their children.</param>
    /// <param name="slots">From back to front.</param>
    /// <param name="clips">Each moves only these bones.</param>
    public Rig(IEnumerable<Bone> bones, IEnumerable<Slot> slots, IEnumerable<RigClip> clips)
    {
        Bones = [.. bones];
        Slots = [.. slots];
        Parents = [.. Bones.Select(bone => bone.Parent is null ? -1 : IndexOfBone(bone.Parent))];
        SlotBones = [.. Slots.Select(slot => IndexOfBone(slot.Bone))];
        NeededSlots = [.. Slots.Select(slot => IndexOfSlot(slot.Needs ?? slot.Name))];
        mClips = clips.ToDictionary(clip => clip.Name, Bind);
        if (Parents.Where((parent, child) => parent >= child).Any())
            throw new ArgumentException("A bone comes before its parent.", nameof(bones));
    }

    internal Bone[] Bones { get; }

    internal Slot[] Slots { get; }

    internal int[] Parents { get; }

    internal int[] SlotBones { get; }

    internal int[] NeededSlots { get; }

    internal int IndexOfBone(string name)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            if (Bones[i].Name == name)
                return i;
        }

        throw new ArgumentException($"The rig has no bone named {name}.");
    }

    internal int IndexOfSlot(string name) =>
        Array.FindIndex(Slots, slot => slot.Name == name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"The rig has no slot named {name}.");

    internal BoundClip Clip(string name) =>
        mClips.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig has no clip named {name}.");

    private BoundClip Bind(RigClip clip) => new(clip.Name, clip.Milliseconds, [.. clip.Tracks.Select(track => (PlaceOf(track), track))]);

    private int PlaceOf(RigTrack track) => IndexOfBone(track.Bone) * Channels + (int)track.Channel;
}

/// <summary>A clip whose tracks know their place in a pose of one rig.</summary>
internal sealed record BoundClip(string Name, int Milliseconds, (int Place, RigTrack Track)[] Tracks);
