namespace Cinderkeep.Engine;

/// <summary>Stands in for an audio device, and remembers what it was asked to play.</summary>
public sealed class RecordingAudioSink : IAudioSink
{
    public List<RecordedVoice> Played { get; } = [];

    /// <summary>The clips that were asked to be made ready, in order.</summary>
    public List<AudioClip> Prepared { get; } = [];

    public Task Prepare(AudioClip clip, bool isAwaited = false)
    {
        Prepared.Add(clip);
        return Task.CompletedTask;
    }

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(new RecordedVoice(clip, Clock.Time, pitch, loop) { Volume = volume });
        return Played[^1];
    }
}

public sealed record RecordedVoice(AudioClip Clip, double StartTime, float Pitch, bool Loop) : IVoice
{
    public string Name => Clip.Name;

    public float Volume { get; set; }

    public bool Stopped { get; private set; }

    public void Stop() => Stopped = true;
}
