using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>The samples of one sound: 16-bit, left and right in turn, at the mixer's rate.</summary>
public sealed class SoundClip
{
    // The content build writes the plain header, with no chunks but format and data.
    private const int HeaderBytes = 44;

    private readonly byte[] mFile;

    private SoundClip(byte[] file) => mFile = file;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(mFile.AsSpan(HeaderBytes));

    /// <exception cref="InvalidDataException">The file is not one of the package's sounds.</exception>
    public static SoundClip Load(string path)
    {
        var file = File.ReadAllBytes(path);
        return file.Length >= HeaderBytes + Mixer.Channels * sizeof(short) && file.AsSpan().StartsWith("RIFF"u8)
            ? new SoundClip(file)
            : throw new InvalidDataException($"{path} is not a sound.");
    }
}
