/*
 * Opens one mono float stream on the default playback device, from which SDL then pulls sound:
 * when the stream needs data it calls Feed, which has AudioMixer fill a stack buffer and puts that
 * into the stream. SetPlaying pauses and resumes the device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumblix.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without one, the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // The stream stays null if either SDL call fails; Program reads this flag to skip warming
        // up sounds.
        AudioMixer.HasDevice = stream is not null;
        if (!AudioMixer.HasDevice)
            Log.Warning($"No sound: {SDL_GetError()}");
        // SDL opens the device paused, so it must be resumed before anything is heard.
        SetPlaying(true);
    }

    public void SetPlaying(bool playing)
    {
        if (stream is null)
            return;
        if (playing)
            SDL_ResumeAudioStreamDevice(stream);
        else
            SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* target, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // With one channel a float is one sample: 4800 bytes make 1200 samples, mixed as 512, 512
        // and 176.
        for (int left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            AudioMixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(target, (nint)chunk, count * sizeof(float));
        }
    }
}
