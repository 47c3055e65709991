/*
 * Synthesises single notes from table rows. Play first works out the frequency at every sample,
 * then adds each overtone and the noise into one buffer along that shared curve, and applies the
 * envelope last, so that all parts bend, swell and fade together. An instrument does not change
 * after it is read, and each note has its own buffers.
 */
namespace Morvane.Content;

/// <summary>A row of instruments.csv: sine overtones and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed class Instrument
{
    private const double HighestFrequency = 12_000;
    private const double VibratoRate = 5.3;
    private const double VibratoOnset = 0.35;
    private const double DropTime = 0.028;

    /// <summary>
    /// Ratios multiply the note's frequency.
    /// </summary>
    private readonly (double Ratio, double Level)[] mOvertones;
    private readonly double mDamping, mAttack, mDecay, mSustain, mRelease, mVibrato, mChorus, mDrop, mNoise, mFocus;

    private Instrument(OrderedDictionary<string, string> row)
    {
        mOvertones = [.. row["overtones"].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseOvertone)];
        (mAttack, mDecay, mSustain, mRelease) = (Number("attack"), Number("decay"), Number("sustain"), Number("release"));
        (mDamping, mVibrato, mChorus, mDrop) = (Number("damping"), Number("vibrato"), Number("chorus"), Number("drop"));
        (mNoise, mFocus) = (Number("noise"), Number("focus"));

        // An empty cell counts as 0; text that is no number throws, and ReadAll reports it against
        // the file.
        double Number(string column) => row[column] == "" ? 0 : double.Parse(row[column]);
    }

    public static Dictionary<string, Instrument> ReadAll(string file)
    {
        try
        {
            return CsvFile.Read(file).ToDictionary(row => row["name"], row => new Instrument(row));
        }
        catch (Exception fault) when (fault is FormatException or KeyNotFoundException or ArgumentException)
        {
            throw new ContentException(file, fault.Message);
        }
    }

    /// <summary>The samples of one note, its release included.</summary>
    public float[] Play(int pitch, int endPitch, double seconds)
    {
        // The pitch slides evenly in semitones, reaches its end when the note is let go and stays
        // there through the release.
        var frequencies = new double[(int)((seconds + mRelease) * WaveFile.SampleRate)];
        for (var i = 0; i < frequencies.Length; i++)
            frequencies[i] = Frequency(double.Lerp(pitch, endPitch, Math.Min(1, TimeOf(i) / seconds)), TimeOf(i));

        var samples = new float[frequencies.Length];
        // Chorus adds two voices, that many semitones below and above, each at a third of the
        // level.
        double[] detunings = mChorus > 0 ? [0, -mChorus, mChorus] : [0];
        foreach (var (ratio, level) in mOvertones)
        {
            foreach (var detuning in detunings)
                AddOvertone(samples, frequencies, ratio * Math.Pow(2, detuning / 12), detuning == 0 ? level : level / 3);
        }

        // Seeding with the pitch makes the noise of a note the same in every build.
        if (mNoise > 0)
            AddNoise(samples, frequencies, new Random(pitch));

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)Envelope(TimeOf(i), seconds);
        return samples;
    }

    private static (double, double) ParseOvertone(string text, int index) =>
        text.Split('@') is [var level, var ratio] ? (double.Parse(ratio), double.Parse(level)) : (index + 1, double.Parse(text));

    private static double TimeOf(int sample) => (double)sample / WaveFile.SampleRate;

    /// <summary>
    /// Rises from 0 to 1 along half a cosine, with no corner at either end, and holds outside that
    /// range.
    /// </summary>
    private static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    private double Frequency(double pitch, double time)
    {
        // The bend is in semitones. A drop of 12 starts an octave high and is down to about 4.4
        // after 0.028 seconds, while the vibrato grows to full depth over its onset.
        var bend = mDrop * Math.Exp(-time / DropTime) + mVibrato * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);
        // Pitch 69 is 440 Hz, and 12 more doubles it.
        return 440 * Math.Pow(2, (pitch + bend - 69) / 12);
    }

    /// <summary>
    /// Three factors: the attack rises to 1, the decay falls from 1 towards the sustain level, and
    /// the release stays at 1 until the note is let go. With a sustain of 0.4, the decay factor is
    /// about 0.62 after one decay time.
    /// </summary>
    private double Envelope(double time, double held) =>
        Ease(time / mAttack) * double.Lerp(mSustain, 1, Math.Exp(-time / mDecay)) * (1 - Ease((time - held) / mRelease));

    private void AddOvertone(float[] samples, double[] frequencies, double ratio, double level)
    {
        // Higher overtones die away faster: with damping 2, ratio 3 shrinks by a factor of e^4
        // each second, while ratios up to 1 do not fade here.
        var fade = Math.Exp(-mDamping * Math.Max(0, ratio - 1) / WaveFile.SampleRate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++, level *= fade)
        {
            var frequency = frequencies[i] * ratio;
            // The phase is summed sample by sample, so a changing frequency leaves no jumps in the
            // wave.
            phase += Math.Tau * frequency / WaveFile.SampleRate;
            // The clamp is 1 up to 9000 Hz, 0.5 at 10500 and 0 from 12000, so an overtone that
            // slides past the limit fades instead of cutting out.
            samples[i] += (float)(level * Math.Clamp(4 - 4 * frequency / HighestFrequency, 0, 1) * Math.Sin(phase));
        }
    }

    /// <summary>White noise through a band-pass filter that follows the note, equally loud at any pitch and focus.</summary>
    private void AddNoise(float[] samples, double[] frequencies, Random random)
    {
        double band = 0, low = 0, smooth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The tangent fits the digital filter to the wanted centre frequency. The cap limits
            // how far it climbs, as it grows without bound towards half the sample rate.
            var tuning = Math.Tan(Math.PI * Math.Min(frequencies[i], HighestFrequency) / WaveFile.SampleRate);
            var passed = (band + tuning * (random.NextDouble() * 2 - 1 - low)) / (1 + tuning * (tuning + 1 / mFocus));
            // band and low are the filter's memory and must be updated after passed, which is
            // worked out from their old values.
            band = 2 * passed - band;
            low += 2 * tuning * passed;

            // A second, gentle slope takes the hiss off low rumbles.
            smooth += Math.Min(1, 4 * tuning) * (passed - smooth);
            // The filter's peak gain is the focus, and its width is proportional to tuning /
            // focus, so the noise power grows with tuning * focus. Dividing by the root of that
            // evens out the loudness.
            samples[i] += (float)(mNoise * smooth / Math.Sqrt(tuning * mFocus));
        }
    }
}
