namespace Cinderkeep.Engine;

/// <summary>Where clips are played: the mixer of a sound card, or a recorder.</summary>
public interface IAudioSink
{
    /// <summary>Completes when the clip could start without delay.</summary>
    Task Prepare(AudioClip clip);

    IVoice Play(AudioClip clip, float volume, float pitch, bool loop);
}

/// <summary>One playing of a clip. Using it after it has ended is harmless.</summary>
public interface IVoice
{
    float Volume { get; set; }

    void Stop();
}
