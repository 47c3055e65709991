/*
 * Holds how far one clip has played and how loud its fade stands, and adds its samples into the
 * mixer's buffer. AddTo reads the clip in chunks; Blend scales each frame, adds it and moves
 * mPosition. Both change the struct itself, so the mixer must call through a reference into its
 * list: on a copy, the progress would be lost.
 */
namespace Morvane.Engine;

/// <summary>One clip being played. It fades for a moment when paused or stopped, since a sudden cut clicks.</summary>
internal struct Voice(object owner, SoundClip clip, float volume, bool loops)
{
    private const float FadePerFrame = 1 / (0.01f * Mixer.SampleRate);
    private const int SamplesAtOnce = 1024;

    private int mPosition;
    private float mFade = 1;

    public object Owner { get; } = owner;
    public SoundClip Clip { get; } = clip;
    public bool Loops { get; } = loops;
    public PlayState State { get; set; } = PlayState.Playing;

    public readonly double Age => (double)mPosition / (Mixer.SampleRate * Mixer.Channels);

    /// <summary>
    /// A stopped voice lives on until its fade reaches 0, about 441 frames or 10 ms from full.
    /// </summary>
    public readonly bool IsOver => mPosition >= Clip.Length || (State == PlayState.Stopped && mFade == 0);

    public void AddTo(Span<float> output)
    {
        Span<short> buffer = stackalloc short[SamplesAtOnce];
        while (output.Length >= Mixer.Channels && !IsOver && (State == PlayState.Playing || mFade > 0))
        {
            var samples = buffer[..Math.Min(Math.Min(output.Length, buffer.Length), Clip.Length - mPosition)];
            Clip.Read(mPosition, samples);
            Blend(samples, output);
            output = output[samples.Length..];
            if (Loops && mPosition == Clip.Length)
                mPosition = 0;
        }
    }

    private void Blend(ReadOnlySpan<short> samples, Span<float> output)
    {
        var fadeStep = State == PlayState.Playing ? FadePerFrame : -FadePerFrame;
        for (var i = 0; i + 1 < samples.Length; i += Mixer.Channels)
        {
            mFade = Math.Clamp(mFade + fadeStep, 0, 1);
            // Returning before mPosition moves lets a paused voice resume at the first frame not
            // yet heard.
            if (mFade == 0)
                return;

            var gain = volume * mFade / short.MaxValue;
            output[i] += samples[i] * gain;
            output[i + 1] += samples[i + 1] * gain;
            mPosition += Mixer.Channels;
        }
    }
}
