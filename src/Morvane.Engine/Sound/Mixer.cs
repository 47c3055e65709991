using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>Adds up the playing voices for a sound device, which calls <see cref="Mix"/> from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private const int MostVoices = 32;
    private const int MostVoicesOfOneClip = 4;

    /// <summary>Copies of a clip that start closer together than this many seconds only sound like one that is too loud.</summary>
    private const double ShortestRepeat = 0.03;

    /// <summary>Below this height the limiter leaves samples alone.</summary>
    private const float Knee = 0.7f;

    private readonly List<Voice> mVoices = new(MostVoices);
    private readonly Lock mGate = new();

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn, all within -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (mGate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(mVoices))
                voice.AddTo(output);
            mVoices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    /// <summary>Starts a voice. In a crowd a one-shot is dropped, which nobody hears; a loop always plays.</summary>
    public void Start(object owner, SoundClip clip, float volume, bool loops)
    {
        lock (mGate)
        {
            if (loops || HasRoomFor(clip))
                mVoices.Add(new Voice(owner, clip, volume, loops));
        }
    }

    /// <summary>Pauses, resumes or stops every voice that <paramref name="owner"/> started.</summary>
    public void SetState(object owner, PlayState state)
    {
        lock (mGate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(mVoices))
            {
                if (voice.Owner == owner && voice.State != PlayState.Stopped)
                    voice.State = state;
            }
        }
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private bool HasRoomFor(SoundClip clip)
    {
        var copies = 0;
        foreach (var voice in mVoices)
        {
            if (voice.Clip == clip && voice.State == PlayState.Playing && (voice.Age < ShortestRepeat || ++copies == MostVoicesOfOneClip))
                return false;
        }

        return mVoices.Count < MostVoices;
    }
}
