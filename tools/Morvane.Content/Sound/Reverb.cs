namespace Morvane.Content;

/// <summary>A small hall: damped echoes side by side, then smeared by all-pass filters.</summary>
internal static class Reverb
{
    private const float Feedback = 0.78f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.5f;
    private const float LowCut = 0.03f;
    private const int StereoSpread = 29;

    // Lengths in samples; primes, so that the echoes never line up.
    private static readonly int[] Echoes = [1129, 1237, 1361, 1459, 1567, 1693];
    private static readonly int[] Smears = [563, 347, 223];

    /// <param name="side">0 or 1: each side hears a slightly different room.</param>
    public static void Add(float[] channel, double amount, int side)
    {
        if (amount == 0)
            return;

        var wet = new float[channel.Length];
        foreach (var delay in Echoes)
            AddEcho(channel, wet, delay + side * StereoSpread);
        foreach (var delay in Smears)
            Smear(wet, delay + side * StereoSpread);

        // The bass stays dry, or it would turn to mud.
        var bass = 0f;
        for (var i = 0; i < channel.Length; i++)
        {
            bass += LowCut * (wet[i] - bass);
            channel[i] += (wet[i] - bass) * (float)amount / Echoes.Length;
        }
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            wet[i] += slot;
            dulled += Brightness * (slot - dulled);
            slot = dry[i] + dulled * Feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = samples[i] + slot * Diffusion;
            samples[i] = slot - fed * Diffusion;
            slot = fed;
        }
    }
}
