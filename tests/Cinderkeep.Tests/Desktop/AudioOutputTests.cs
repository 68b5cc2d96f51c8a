/*
 * Checks the peak level of the mixed sound in an overloaded scene: a loud looping roar, then a
 * crowd of crashes on top, then a short tail after the loop is stopped. One test plays it in real
 * time through an AudioDevice whose SDL driver writes to a file; the other pulls the same scene
 * from a Mixer through an SDL converter, without a device. Both measure the resulting floats with
 * SoundMeter. The clips are written as XML into a temporary folder and prepared before anything
 * plays.
 */
using Cinderkeep.Desktop;
using SDL;
using static SDL.SDL3;

namespace Cinderkeep.Tests;

/// <summary>What reaches the sound card when the mix is pushed far past full scale.</summary>
public sealed class AudioOutputTests : IDisposable
{
    // What may reach the device: half a decibel under full scale.
    private const float Allowed = 0.944f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task TheDeviceRunsAtTheMixersRateAndALoudCrowdStaysUnderTheCeiling()
    {
        var recording = Path.Combine(folder.FullName, "out.raw");
        var (roar, crash) = await Clips();
        // SDL reads the driver hints when its audio starts, so both must be set before AudioDevice
        // is created. The disk driver writes the raw samples to the file instead of playing them.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        try
        {
            using var device = new AudioDevice();
            Assert.IsType<Mixer>(device.Sink);
            Assert.Equal(Mixer.SampleRate, DeviceRate());

            // The mix sits hard against the limit for a while, and then a crowd of crashes breaks in at once.
            var held = device.Sink.Play(roar, volume: 6, pitch: 1, loop: true);
            // The device takes the mix in real time, so waiting is what gets it recorded.
            await Task.Delay(600);
            PlayCrowd(device.Sink, crash);
            await Task.Delay(700);
            held.Stop();
            await Task.Delay(200);
        }
        finally
        {
            // Shuts the audio down and clears the hints, so the next user of SDL starts without
            // the disk driver. The recording is read only after that.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_ResetHints();
        }

        var bytes = File.ReadAllBytes(recording);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        Assert.True(samples.Length > Mixer.SampleRate, $"only {samples.Length} samples were recorded");
        // The lower bound shows that the scene really was loud; silence would otherwise pass.
        Assert.InRange(SoundMeter.SamplePeak(samples), 0.8f, Allowed);
    }

    /// <summary>A device at another rate gets the mix through SDL's converter, which rebuilds the wave between samples.</summary>
    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    [InlineData(32000)]
    [InlineData(96000)]
    public async Task ConvertedToAnotherDevicesRateTheCrowdStaysUnderTheCeiling(int deviceRate)
    {
        var (roar, crash) = await Clips();
        var converted = PlayedThroughConverter(roar, crash, deviceRate);

        // 1.5 seconds in two channels make 3 * deviceRate floats, and the range leaves room on
        // either side.
        Assert.InRange(converted.Length, 2 * deviceRate, 4 * deviceRate);
        Assert.InRange(SoundMeter.SamplePeak(converted), 0.8f, Allowed);
    }

    private static unsafe int DeviceRate()
    {
        SDL_AudioSpec format;
        int frames;
        Assert.True(SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &frames));
        return format.freq;
    }

    private static unsafe float[] PlayedThroughConverter(AudioClip roar, AudioClip crash, int deviceRate)
    {
        var mixer = new Mixer();
        var source = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var target = source with { freq = deviceRate };
        var stream = SDL_CreateAudioStream(&source, &target);
        try
        {
            var held = mixer.Play(roar, volume: 6, pitch: 1, loop: true);
            Convert(mixer, stream, 0.6f);
            PlayCrowd(mixer, crash);
            Convert(mixer, stream, 0.7f);
            held.Stop();
            Convert(mixer, stream, 0.2f);
            // Makes the converter release the samples it still holds back, or the end would be
            // missing from the count below.
            SDL_FlushAudioStream(stream);

            var converted = new float[SDL_GetAudioStreamAvailable(stream) / sizeof(float)];
            fixed (float* start = converted)
            {
                SDL_GetAudioStreamData(stream, (nint)start, converted.Length * sizeof(float));
            }

            return converted;
        }
        finally
        {
            SDL_DestroyAudioStream(stream);
        }
    }

    private static void PlayCrowd(IAudioSink sink, AudioClip crash)
    {
        // Copies of a clip started together share the loudness of about one, so the crowd is played loud.
        for (var i = 0; i < 48; i++)
        {
            // Pitches run from 0.7 to 1.64, so the copies differ.
            sink.Play(crash, volume: 12, pitch: 0.7f + i * 0.02f, loop: false);
        }
    }

    private static unsafe void Convert(Mixer mixer, SDL_AudioStream* stream, float seconds)
    {
        var chunk = new float[1024];
        // Times 2 for the two channels. A part chunk at the end counts as a whole one, so slightly
        // more than the time asked for may be pulled.
        for (var i = 0; i < seconds * Mixer.SampleRate * 2 / chunk.Length; i++)
        {
            mixer.Read(chunk);
            fixed (float* start = chunk)
            {
                SDL_PutAudioStreamData(stream, (nint)start, chunk.Length * sizeof(float));
            }
        }
    }

    private async Task<(AudioClip Roar, AudioClip Crash)> Clips()
    {
        var roar = Clip("Roar", """<Sound loop="true" length="1" reverb="0"><Noise length="1" shape="1"/></Sound>""");
        var crash = Clip("Crash", """
            <Sound reverb="0.3"><Noise length="0.4" band="300 6000"/><Strike length="0.4" on="plate" pitch="700"/></Sound>
            """);
        await Task.WhenAll(roar.Prepare(), crash.Prepare());
        return (roar, crash);
    }

    private AudioClip Clip(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name + ".xml");
        File.WriteAllText(path, text);
        return AudioClip.Load(path);
    }
}
