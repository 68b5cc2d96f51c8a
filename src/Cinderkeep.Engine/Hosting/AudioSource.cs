namespace Cinderkeep.Engine;

/// <summary>Plays one clip at a time on the host's device. Its end is told by game time, so that it needs no device.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private double endTime;

    public AudioClip? Clip { get; private set; }

    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => voice is not null && Clock.Time < endTime;

    public void Play(AudioClip? clip, bool loop)
    {
        Stop();
        Clip = clip;
        if (clip is not null)
        {
            voice = Stage.Host.Audio.Play(clip, Volume, Pitch, loop);
            endTime = loop ? double.MaxValue : Clock.Time + clip.Length / Pitch;
        }
    }

    public void Stop()
    {
        // A clip whose time is up is left to ring out: the device may have started it late.
        if (IsPlaying)
        {
            voice?.Stop();
        }

        voice = null;
    }

    protected override void OnDisable() => Stop();
}
