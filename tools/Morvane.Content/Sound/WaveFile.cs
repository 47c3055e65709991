namespace Morvane.Content;

/// <summary>Writes the one format that the mixer plays: 16-bit stereo at 44.1 kHz.</summary>
internal static class WaveFile
{
    public const int SampleRate = 44_100;

    private const int FormatChunkBytes = 16;
    private const int HeaderBytesAfterSize = 36;
    private const short Pcm = 1;

    public static void Write(string file, float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;

        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write(short.CreateSaturating(MathF.Round(channel[i] * short.MaxValue)));
        }
    }
}
