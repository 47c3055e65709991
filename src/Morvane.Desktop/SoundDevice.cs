/*
 * Plays a mixer's samples through SDL. TryOpen starts audio, opens a stream and resumes it. From
 * then on SDL calls Feed when the stream wants data, and Feed reaches the mixer through the handle
 * given as user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>The system's default speakers, which pull samples from a mixer on a thread of their own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesAtOnce = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* mStream;
    /// <summary>
    /// SDL holds only a pointer-sized value, so this handle also keeps the mixer from being
    /// collected.
    /// </summary>
    private GCHandle<Mixer> mMixer = new(new Mixer());

    private SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        mStream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mMixer));
    }

    public Mixer Mixer => mMixer.Target;

    /// <summary>Null when there is no sound device.</summary>
    public static SoundDevice? TryOpen()
    {
        // Without a sound card, ALSA would fill the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = new SoundDevice();
        if (device.mStream is not null && SDL_ResumeAudioStreamDevice(device.mStream))
            return device;

        // The handle exists even when opening failed, so it must be freed here too.
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Destroying the stream first ends the calls to Feed, which would otherwise look up a
        // freed handle.
        SDL_DestroyAudioStream(mStream);
        mMixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesAtOnce = SamplesAtOnce * sizeof(float);

        var samples = stackalloc float[SamplesAtOnce];
        // Only whole blocks are queued: a request for BytesAtOnce + 1 bytes gets two, and zero
        // gets none.
        for (var left = bytesWanted; left > 0; left -= BytesAtOnce)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, BytesAtOnce);
        }
    }
}
