/*
 * Opens a mono float stream whose callback pulls blocks from the mixer whenever SDL wants more
 * sound. The mixer reaches the callback as a handle in the stream's user data, so the handle must
 * outlive the stream. The stream opens paused and sounds only once IsPlaying is set.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grovan.Engine;
using Grovan.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Grovan.Desktop.Sdl;

/// <summary>
/// Feeds the default sound device from the mixer, on SDL's audio thread. Without a device the game runs silent.
/// </summary>
internal sealed unsafe class SdlSpeaker : IDisposable
{
    private const int BlockLength = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    public SdlSpeaker(AudioMixer mixer)
    {
        // Native code cannot hold a managed reference; the handle also keeps the mixer from being
        // collected.
        _mixer = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        nint userData = GCHandle<AudioMixer>.ToIntPtr(_mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, userData);
        if (_stream is null)
            Log.Warning($"No sound: {SDL_GetError()}");
    }

    public bool IsPlaying
    {
        get;
        set
        {
            // Without a stream only the value is kept, and setting the same value again does not
            // reach SDL.
            if (field != value && _stream is not null)
                _ = value ? SDL_ResumeAudioStreamDevice(_stream) : SDL_PauseAudioStreamDevice(_stream);

            field = value;
        }
    }

    public void Dispose()
    {
        // The stream goes first: Feed may still read the handle until the stream is destroyed.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* block = stackalloc float[BlockLength];
        // Only whole blocks are sent: a need of 3,000 bytes gets two of 2,048, and the surplus
        // waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= BlockLength * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
