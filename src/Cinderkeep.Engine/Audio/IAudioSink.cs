namespace Cinderkeep.Engine;

/// <summary>Where clips are played: the mixer of a sound card, or a recorder.</summary>
public interface IAudioSink
{
    /// <summary>Completes when the clip could start without delay.</summary>
    /// <param name="isAwaited">Whether someone is waiting to hear it, rather than only likely to want it soon.</param>
    Task Prepare(AudioClip clip, bool isAwaited = false);

    IVoice Play(AudioClip clip, float volume, float pitch, bool loop);
}

/// <summary>One playing of a clip. Using it after it has ended is harmless.</summary>
public interface IVoice
{
    float Volume { get; set; }

    void Stop();
}
