/*
 * Plays the game's sound by letting SDL ask for samples whenever its stream runs short. Open makes
 * the stream, which stays paused until Start hands over the delegate that fills it. From then on
 * Feed calls that delegate, on a thread of SDL's rather than the game's.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantorel.Desktop;

/// <summary>The system's default audio device.</summary>
internal sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    private const int SamplesPerChunk = 512;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Keeps the delegate from being collected while only native code refers to it.
    /// </summary>
    private GCHandle<Action<Span<float>>> _fill;

    private Speaker(SDL_AudioStream* stream) => _stream = stream;

    /// <returns>Null when there is no device.</returns>
    public static Speaker? Open(out string? whyNot)
    {
        // Must come before SDL starts its audio, which is when ALSA would complain.
        SilenceAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = AudioClip.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        whyNot = stream is null ? SDL_GetError() : null;
        return stream is null ? null : new Speaker(stream);
    }

    public void Start(Action<Span<float>> fill)
    {
        _fill = new(fill);
        SDL_SetAudioStreamGetCallback(_stream, &Feed, GCHandle<Action<Span<float>>>.ToIntPtr(_fill));
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Stop() => SDL_PauseAudioStreamDevice(_stream);

    public void Dispose()
    {
        // The stream goes first, since Feed may use the handle for as long as the stream exists.
        SDL_DestroyAudioStream(_stream);
        _fill.Dispose();
    }

    // On a machine without a sound card, ALSA would say so in eight lines on standard error.
    private static void SilenceAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setErrorHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setErrorHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint fill, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesPerChunk = SamplesPerChunk * sizeof(float);
        var chunk = stackalloc float[SamplesPerChunk];
        // Whole chunks only: 3000 bytes wanted take two chunks of 2048, and the 1096 left over
        // wait in the stream for the next request.
        for (; bytesWanted > 0; bytesWanted -= BytesPerChunk)
        {
            // The delegate must write every sample, as the buffer still holds the previous chunk.
            GCHandle<Action<Span<float>>>.FromIntPtr(fill).Target(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, BytesPerChunk);
        }
    }
}
