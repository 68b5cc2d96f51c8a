using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Cinderkeep.Desktop;

/// <summary>Feeds the mixer to the sound card. Without one the game plays silently.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public AudioDevice()
    {
        var mixer = new Mixer();
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle))
            : null;
        Sink = stream is not null && SDL_ResumeAudioStreamDevice(stream) ? mixer : new Silence();
    }

    public IAudioSink Sink { get; }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    /// <summary>
    /// Once a frame: the mixer counts the clips prepared since within its budget, and logs what failed in the device's
    /// thread since the last time, for that thread never logs itself.
    /// </summary>
    public void ReportFaults() => (Sink as Mixer)?.Tend();

    /// <summary>
    /// Runs on the device's own thread, which must never wait for another: nothing thrown may leave it, for that would end
    /// the game. What fails is left with the mixer to be logged, and the device hears silence.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void Feed(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        Mixer? mixer = null;
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            try
            {
                mixer ??= (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
                mixer.Read(new Span<float>(chunk, ChunkSamples));
            }
            catch (Exception failure)
            {
                new Span<float>(chunk, ChunkSamples).Clear();
                mixer?.Fault(failure);
            }

            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }

    private sealed class Silence : IAudioSink, IVoice
    {
        public float Volume { get; set; }

        public Task Prepare(AudioClip clip, bool isAwaited = false) => Task.CompletedTask;

        public IVoice Play(AudioClip clip, float volume, float pitch, bool loop) => this;

        public void Stop() { }
    }
}
