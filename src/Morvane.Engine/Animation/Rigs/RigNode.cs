/*
 * Play only records which clip began when; bones are worked out when Draw or BonePosition calls
 * Pose. Pose adds up the changes of the playing and the fading clip, has Place turn each bone's
 * share into a matrix and an opacity, and leaves the results in mBones, relative to the rig. All
 * timing runs on Now, the node's own clock, which stands still while the node is frozen.
 */
namespace Morvane.Engine;

/// <summary>A cut-out character: a rig wearing a skin. It is posed from the clock when drawn, and costs nothing otherwise.</summary>
public class RigNode : WorldNode
{
    private const float BlendSeconds = 0.07f;
    private const float Percent = 0.01f;

    private readonly Rig mRig;
    private readonly IRigSkin mSkin;
    /// <summary>
    /// One entry for each slot of the rig, in the same order; name and sprite are either both set
    /// or both null.
    /// </summary>
    private readonly (string? Name, Sprite? Sprite)[] mAttachments;
    private readonly (Matrix3x2 Matrix, float Opacity)[] mBones;
    private RigPlayback? mPlaying;
    private RigPlayback? mFading;
    private double mBlendStart;
    private double? mFrozenAt;
    private double mSecondsFrozen;

    public RigNode(Rig rig, IRigSkin skin)
    {
        mRig = rig;
        mSkin = skin;
        mBones = new (Matrix3x2, float)[rig.Bones.Length];
        mAttachments = [.. rig.Slots.Select(slot => Resolve(slot.Attachment))];
    }

    /// <summary>The name of the clip that shows now.</summary>
    public string? Clip => mPlaying?.At(Now).Clip.Name;

    /// <summary>Holds the pose; the clip goes on from there afterwards.</summary>
    public bool Frozen
    {
        get => mFrozenAt is not null;
        set
        {
            // Now has to be read before the fields it depends on change. Frozen at 10 and released
            // at 13, the node gets 3 seconds frozen, so Now goes on from 10. Setting the same
            // value twice leaves Now as it was.
            var now = Now;
            mSecondsFrozen = Time.Now - now;
            mFrozenAt = value ? now : null;
        }
    }

    private double Now => mFrozenAt ?? Time.Now - mSecondsFrozen;

    /// <summary>Plays a clip from <paramref name="skip"/> seconds in, then holds its end or loops <paramref name="then"/>.</summary>
    public void Play(string clip, string? then = null, float speed = 1, float skip = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        // Only one clip can fade, so a Play during a blend drops the older of the two.
        mFading = mPlaying;
        mBlendStart = Now;
        // The start is moved back by skip / speed because playback multiplies elapsed time by
        // speed: a skip of 1 at speed 2 starts 0.5 seconds early, which plays as 1.
        mPlaying = new RigPlayback(mRig.Clip(clip), mBlendStart - skip / speed, speed, then is null ? null : mRig.Clip(then));
    }

    public void Loop(string clip, float skip = 0) => Play(clip, then: clip, skip: skip);

    public string? GetAttachment(string slot) => mAttachments[mRig.IndexOfSlot(slot)].Name;

    /// <summary>Null, or a name that the skin lacks, empties the slot.</summary>
    public void SetAttachment(string slot, string? attachment) => mAttachments[mRig.IndexOfSlot(slot)] = Resolve(attachment);

    /// <summary>Where a bone is now, in the world.</summary>
    public Vector2 BonePosition(string bone)
    {
        Pose();
        // The rig measures in art units with y down, the world with y up, hence the division and
        // the changed sign.
        var place = mBones[mRig.IndexOfBone(bone)].Matrix.Translation / Camera.ArtUnitsPerWorldUnit;
        return Vector2.Transform(new Vector2(place.X, -place.Y), WorldMatrix);
    }

    public override void Draw(Painter painter)
    {
        Pose();
        for (var slot = 0; slot < mAttachments.Length; slot++)
        {
            var (matrix, opacity) = mBones[mRig.SlotBones[slot]];
            // A slot that needs no other has its own index in NeededSlots, so the last test then
            // repeats the one before it.
            if (opacity < Percent || mAttachments[slot].Sprite is not { } sprite || mAttachments[mRig.NeededSlots[slot]].Sprite is null)
                continue;

            painter.Canvas.Save();
            painter.Concat(matrix);
            painter.Sprite(sprite, sprite.Bounds, Color.White.Faded(opacity));
            painter.Canvas.Restore();
        }
    }

    private (string?, Sprite?) Resolve(string? attachment) =>
        attachment is not null && mSkin.Find(attachment) is { } sprite ? (attachment, sprite) : default;

    private void Pose()
    {
        var now = Now;
        Span<float> pose = stackalloc float[mBones.Length * Rig.Channels];
        // The two weights add up to 1: 0.035 seconds into the blend each clip counts half. With no
        // earlier clip the new one counts in full at once.
        var blend = mFading is null ? 1 : Ease.Linear((float)(now - mBlendStart) / BlendSeconds);
        mPlaying?.AddTo(pose, now, blend);
        if (blend < 1)
            mFading?.AddTo(pose, now, 1 - blend);

        // The rig keeps parents before children, so a parent's entry already belongs to this pose
        // when a child is multiplied by it.
        for (var bone = 0; bone < mBones.Length; bone++)
        {
            var (matrix, opacity) = Place(mRig.Bones[bone], pose.Slice(bone * Rig.Channels, Rig.Channels));
            var parent = mRig.Parents[bone];
            mBones[bone] = parent < 0 ? (matrix, opacity) : (matrix * mBones[parent].Matrix, opacity * mBones[parent].Opacity);
        }
    }

    private static (Matrix3x2 Matrix, float Opacity) Place(Bone bone, ReadOnlySpan<float> change)
    {
        // A width change of 50 makes the bone 1.5 times its resting width.
        var growth = Vector2.One + new Vector2(change[(int)BoneChannel.Width], change[(int)BoneChannel.Height]) * Percent;
        var turn = float.DegreesToRadians(bone.Turn + change[(int)BoneChannel.Turn]);
        var matrix = Matrix3x2.CreateScale(bone.Scale * growth) * Matrix3x2.CreateRotation(turn);
        // Set after scale and turn, so that a bone's own growth and rotation do not move its
        // joint.
        matrix.Translation = new Vector2(bone.X + change[(int)BoneChannel.X], bone.Y + change[(int)BoneChannel.Y]);
        // A change of 100 fully shows a hidden bone, and one of -100 hides any other.
        return (matrix, Math.Clamp((bone.IsHidden ? 0 : 1) + change[(int)BoneChannel.Opacity] * Percent, 0, 1));
    }
}
