/*
 * Wraps one audio source for reuse from a pool. While enabled it is registered with the manager,
 * which sets its volume; once its source stops playing, or a fade out completes, it hands itself
 * back.
 */
namespace Cinderkeep;

public enum AudioType { Music, Sound }

/// <summary>A pooled player of one sound or piece of music. It recycles itself when that has ended.</summary>
public sealed class AudioController : Component
{
    private const float FadeTime = 0.4f;

    /// <summary>
    /// Must be set before the component is enabled, as it decides which set the source joins and
    /// later leaves.
    /// </summary>
    public AudioType audioType;

    private AudioSource m_AudioSource = null!;
    private Tween? fadeTween;

    public AudioSource M_AudioSource => m_AudioSource;

    private static AudioManager Manager => AudioManager.Instance;

    public void PlayAudio(AudioClip? clip, bool isLoop)
    {
        // Ends a fade left running, which would otherwise go on changing the volume of the new
        // clip.
        fadeTween?.Kill();
        m_AudioSource.Play(clip, isLoop);
    }

    public void PlayAudio(AudioClip? clip, bool isLoop, float pitch)
    {
        m_AudioSource.Pitch = pitch;
        PlayAudio(clip, isLoop);
    }

    public void PlayerAudioWithFade(AudioClip? clip, float targetVolume, bool isLoop)
    {
        m_AudioSource.Volume = 0;
        PlayAudio(clip, isLoop);
        // Has to follow PlayAudio, which kills the current fade.
        FadeTo(targetVolume);
    }

    public void FadeRecycle() => FadeTo(0).OnComplete(Recycle);

    public void ResetAudio()
    {
        fadeTween?.Kill();
        // Plays without a pitch argument leave the pitch alone, so a reused player would keep the
        // last one.
        m_AudioSource.Pitch = 1;
    }

    protected override void OnCreate() => m_AudioSource = Node.Add<AudioSource>();

    protected override void OnEnable()
    {
        Action<AudioSource> register = audioType == AudioType.Music ? Manager.RegisterMusicAudio : Manager.RegisterSoundAudio;
        register(M_AudioSource);
    }

    protected override void OnDisable()
    {
        Action<AudioSource> unregister =
            audioType == AudioType.Music ? Manager.UnregisterMusicAudio : Manager.UnregisterSoundAudio;
        unregister(M_AudioSource);
    }

    protected override void OnUpdate()
    {
        if (!m_AudioSource.IsPlaying)
        {
            Recycle();
        }
    }

    private void Recycle() => Manager.RecycleAudioController(this);

    private Tween FadeTo(float volume)
    {
        // One fade at a time, or two would write to the same volume.
        fadeTween?.Kill();
        return fadeTween = Tween.To(this, () => m_AudioSource.Volume, value => m_AudioSource.Volume = value, volume, FadeTime);
    }
}
