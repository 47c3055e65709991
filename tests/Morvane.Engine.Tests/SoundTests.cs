/*
 * Listens to the mixer directly, without a sound device. The clip "Ramp" rises from 0 to 0.5
 * within its one second, so the last sample that Listen returns tells how far the clip has played.
 * Each Listen moves the mixer on, and expected values follow from all the calls before it.
 */
using System.Runtime.InteropServices;

namespace Morvane.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Samples in one second, with all channels counted.
    /// </summary>
    private const int Second = Mixer.SampleRate * Mixer.Channels;

    private readonly string mPackage = Directory.CreateTempSubdirectory("morvane-").FullName;
    private readonly HeadlessHost mHost;
    private readonly Mixer mMixer = new();

    public SoundTests()
    {
        mHost = new HeadlessHost(new HeadlessPlatform { PackageFolder = mPackage });
        mHost.Runtime.Shared<Audio>().Mixer = mMixer;
        WriteClip("Ramp", place => place / 2);
    }

    [Fact]
    public void MusicLoopsGoesOnFromAPauseAndStartsOverAfterAStop()
    {
        var music = Source("Ramp");
        music.Loop = true;
        music.Play();
        // 1.2 seconds is 0.2 into the second round, and half of that is 0.1.
        Assert.Equal(0.1, Listen(1.2)[^1], 0.01);

        music.Pause();
        Assert.Equal(0, Listen(0.5)[^1]);
        music.Play();
        // Goes on from 0.2 to 0.4, hence 0.2; time spent paused does not count.
        Assert.Equal(0.2, Listen(0.2)[^1], 0.01);

        music.Stop();
        music.Play();
        // From the beginning, 0.1 seconds gives 0.05; going on would have given 0.25.
        Assert.Equal(0.05, Listen(0.1)[^1], 0.01);

        music.Node.Destroy();
        mHost.Step();
        Assert.Equal(0, Listen(0.1)[^1]);
    }

    [Fact]
    public void OneShotsOverlapButCopiesInTheSameInstantCountOnce()
    {
        var effect = Source("Ramp");
        effect.PlayOneShot();
        effect.PlayOneShot();
        Assert.Equal(0.1, Listen(0.2)[^1], 0.01);

        effect.PlayOneShot();
        // The first shot has reached 0.4 and the new one 0.2, and their heights add up.
        Assert.Equal(0.2 + 0.1, Listen(0.2)[^1], 0.01);
        Assert.Equal(0, Listen(1)[^1]);
    }

    [Fact]
    public void ACrowdOfLoudClipsNeverLeavesTheRange()
    {
        foreach (var name in Enumerable.Range(0, 50).Select(number => $"Loud{number}"))
        {
            // Each clip needs its own name, as copies of one clip started together count once and
            // would not add up to a crowd.
            WriteClip(name, place => MathF.Sin(place * 500));
            Audio.PlayOneShot(name);
        }

        Assert.InRange(Listen(0.5).Max(Math.Abs), 0.9, 1);
    }

    [Fact]
    public void AMissingClipIsLoggedOnceAndTheGameGoesOn()
    {
        Audio.PlayOneShot("Nothing");
        Audio.PlayOneShot("Nothing");

        Assert.Single(mHost.Platform.Logged);
    }

    public void Dispose()
    {
        mHost.Dispose();
        Directory.Delete(mPackage, recursive: true);
    }

    private AudioSource Source(string clip) => mHost.Runtime.Spawn(new Node()).AddComponent(new AudioSource(clip));

    private float[] Listen(double seconds)
    {
        var heard = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mMixer.Mix(heard);
        return heard;
    }

    /// <summary>A clip of one second, whose height is a function of the place in it.</summary>
    private void WriteClip(string name, Func<float, float> height)
    {
        var samples = Enumerable.Range(0, Second).Select(i => (short)(height((float)i / Second) * short.MaxValue)).ToArray();
        Directory.CreateDirectory(Path.Combine(mPackage, "sound"));
        // A header of 44 bytes, blank after its first four, and then the samples as 16-bit
        // numbers.
        File.WriteAllBytes(Audio.FileOf(mPackage, name), [.. "RIFF"u8, .. new byte[40], .. MemoryMarshal.AsBytes(samples.AsSpan())]);
    }
}
