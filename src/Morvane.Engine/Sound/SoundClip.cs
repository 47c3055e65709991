using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Engine;

/// <summary>
/// One sound: 16-bit samples, left and right in turn, at the mixer's rate. It is played straight from its file, since a piece of
/// music alone would outweigh all the rest of the heap.
/// </summary>
public sealed class SoundClip : IDisposable
{
    // The content build writes the plain header, with no chunks but format and data.
    private const int HeaderBytes = 44;

    private readonly SafeFileHandle mFile;

    private SoundClip(SafeFileHandle file)
    {
        mFile = file;
        Length = (int)(RandomAccess.GetLength(file) - HeaderBytes) / (Mixer.Channels * sizeof(short)) * Mixer.Channels;
    }

    /// <summary>In samples.</summary>
    internal int Length { get; }

    /// <exception cref="InvalidDataException">The file is not one of the package's sounds.</exception>
    public static SoundClip Open(string path)
    {
        var clip = new SoundClip(File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete));
        Span<byte> mark = stackalloc byte[4];
        if (clip.Length > 0 && RandomAccess.Read(clip.mFile, mark, fileOffset: 0) > 0 && mark.SequenceEqual("RIFF"u8))
            return clip;

        clip.Dispose();
        throw new InvalidDataException($"{path} is not a sound.");
    }

    public void Dispose() => mFile.Dispose();

    /// <summary>Fills a buffer with the samples from a position on. On the device's thread, a fault can only yield silence.</summary>
    internal void Read(int position, Span<short> samples)
    {
        samples.Clear();
        try
        {
            RandomAccess.Read(mFile, MemoryMarshal.AsBytes(samples), HeaderBytes + (long)position * sizeof(short));
        }
        catch (Exception fault) when (fault is IOException or ObjectDisposedException)
        {
            samples.Clear();
        }
    }
}
