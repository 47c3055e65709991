namespace Morvane.Engine;

/// <summary>One channel of one bone over the length of a clip.</summary>
internal abstract record RigTrack(string Bone, BoneChannel Channel)
{
    public abstract float ValueAt(float milliseconds);
}

/// <summary>Eases from key to key, and holds the last.</summary>
internal sealed record KeyedTrack(string Bone, BoneChannel Channel, (int At, float Value)[] Keys) : RigTrack(Bone, Channel)
{
    public override float ValueAt(float milliseconds)
    {
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (milliseconds < to.At)
                return float.Lerp(from.Value, to.Value, Ease.InOut((milliseconds - from.At) / (to.At - from.At)));
        }

        return Keys[^1].Value;
    }
}

/// <summary>Swings to either side of the rest pose. The phase is in cycles.</summary>
internal sealed record WaveTrack(string Bone, BoneChannel Channel, float Reach, float Period, float Phase) : RigTrack(Bone, Channel)
{
    public override float ValueAt(float milliseconds) => Reach * MathF.Sin(MathF.Tau * (milliseconds / Period + Phase));
}
