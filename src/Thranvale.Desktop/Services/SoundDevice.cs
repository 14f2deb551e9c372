/*
 * Connects the mixer to an SDL audio stream that asks for samples through Feed. The constructor
 * opens and starts the stream, and the mixer's HasDevice says whether that worked.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Thranvale.Engine;
using Thranvale.Engine.Audio;
using static SDL.SDL3;

namespace Thranvale.Desktop.Services;

/// <summary>Plays the mixer on the default sound device. With no device the game is simply silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 512;

    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Native code can carry only a number, so Feed finds the mixer through this handle, which also
    /// keeps it from being collected.
    /// </summary>
    private GCHandle mixerHandle;

    public SoundDevice(Mixer mixer)
    {
        this.mixer = mixer;
        mixerHandle = GCHandle.Alloc(mixer);

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = AudioClip.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)mixerHandle);

        // SDL opens the device paused, so it must be resumed before Feed is called.
        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes before the handle is freed, because Feed reads the handle for as long as
        // the stream lives.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer.HasDevice = false;
        mixerHandle.Free();
    }

    /// <summary>Runs on the device's own thread, so the sound goes on while a frame stalls.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockSamples];
        // Whole blocks of 2048 bytes are sent, so a request for 5000 gets three, and the stream
        // keeps the surplus 1144.
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
