namespace Morvane.Content;

/// <summary>Plays a score into a left and a right channel.</summary>
internal static class Performance
{
    private const int TailSamples = 4 * WaveFile.SampleRate;
    private const int FadeSamples = WaveFile.SampleRate / 50;
    private const float Inaudible = 0.002f;

    public static float[][] Render(Score score)
    {
        var steps = score.LoopSteps ?? score.Parts.SelectMany(part => part.Notes).Max(note => note.Start + note.Length);
        var length = SampleAt(score, steps);
        float[][] channels = [new float[length + TailSamples], new float[length + TailSamples]];
        foreach (var part in score.Parts)
            AddPart(channels, score, part);

        for (var side = 0; side < channels.Length; side++)
            Reverb.Add(channels[side], score.Room, side);

        channels = score.LoopSteps is null ? TrimSilence(channels) : [.. channels.Select(channel => WrapTail(channel, length))];
        Scale(channels, (float)score.Level / Peak(channels));
        return channels;
    }

    private static int SampleAt(Score score, int step) => (int)(step * score.Step * WaveFile.SampleRate);

    private static float Peak(float[][] channels) => channels.Max(channel => channel.Max(Math.Abs));

    private static void AddPart(float[][] channels, Score score, ScorePart part)
    {
        var (right, left) = Math.SinCos((part.Pan + 1) * Math.PI / 4);
        foreach (var alike in part.Notes.GroupBy(note => (note.Pitch, note.EndPitch, note.Length)))
        {
            var samples = part.Instrument.Play(alike.Key.Pitch, alike.Key.EndPitch, alike.Key.Length * score.Step);
            foreach (var note in alike)
            {
                Mix(samples, channels[0].AsSpan(SampleAt(score, note.Start)), (float)(left * part.Gain * note.Strength));
                Mix(samples, channels[1].AsSpan(SampleAt(score, note.Start)), (float)(right * part.Gain * note.Strength));
            }
        }
    }

    private static void Mix(ReadOnlySpan<float> samples, Span<float> into, float gain)
    {
        for (var i = 0; i < Math.Min(samples.Length, into.Length); i++)
            into[i] += samples[i] * gain;
    }

    /// <summary>What still rings at a loop's end sounds over its beginning, so the seam cannot be heard.</summary>
    private static float[] WrapTail(float[] channel, int length)
    {
        var loop = channel[..length];
        Mix(channel.AsSpan(length), loop, 1);
        return loop;
    }

    private static float[][] TrimSilence(float[][] channels)
    {
        var floor = Peak(channels) * Inaudible;
        var length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor));
        var fade = Math.Min(FadeSamples, length / 4f);
        return [.. channels.Select(channel => channel[..length].Select(FadedOut).ToArray())];

        float FadedOut(float sample, int i) => sample * Math.Min(1, (length - 1 - i) / fade);
    }

    private static void Scale(float[][] channels, float gain)
    {
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        }
    }
}
