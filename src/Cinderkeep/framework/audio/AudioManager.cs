/*
 * Hands out pooled players for sounds and music and keeps their volumes in line with the settings.
 * Sounds load at once and are limited by name per frame. Music loads through a callback, and a
 * running request number decides whether the clip is still wanted when it arrives. At most one
 * music player is current; its predecessor fades out and recycles itself.
 */
namespace Cinderkeep;

/// <summary>Plays sounds and music by name, and remembers a main music to return to.</summary>
public sealed class AudioManager : SingletonDontDestroy<AudioManager>
{
    private readonly Pool<AudioController> allSoundPool = PlayerPool("SoundController", AudioType.Sound);
    private readonly Pool<AudioController> allBgmPool = PlayerPool("MusicController", AudioType.Music);
    private readonly HashSet<string> currentFramePlayingSoundClps = [];
    /// <summary>
    /// Holds the sources of enabled music players, which join and leave by themselves, so that a
    /// volume change reaches those in use.
    /// </summary>
    private readonly HashSet<AudioSource> allRegistMusicAudios = [];
    private readonly HashSet<AudioSource> allRegistSoundAudios = [];
    private Node musicRoot = null!;
    private Node soundRoot = null!;
    private AudioController? currentBgmAudio;
    private long soundFrame;
    /// <summary>
    /// Raised by each music request and each pause; a load that carries an older number is ignored.
    /// </summary>
    private int lastMusicRequest;

    public string MainBGMName { get; set; } = "";

    /// <summary>The piece likely to be wanted after the main music, synthesised ahead so that it is ready.</summary>
    public string LikelyNextBGMName { get; set; } = "";

    /// <summary>One name sounds at most once in a frame.</summary>
    public void PlaySound(string soundName, float pitch = 1)
    {
        if (IsFirstThisFrame(soundName))
        {
            allSoundPool.Take(soundRoot).PlayAudio(ResourceManager.Instance.LoadSound(soundName), isLoop: false, pitch);
        }
    }

    /// <summary>Loops until the caller gives the player back with <see cref="RecycleAudioController"/>.</summary>
    public AudioController PlayerSound_Loop(string soundName)
    {
        // The result is dropped on purpose: the loop starts anyway, but the name is now marked, so
        // PlaySound with it stays silent for the rest of this frame.
        IsFirstThisFrame(soundName);
        var player = allSoundPool.Take(soundRoot);
        player.PlayAudio(ResourceManager.Instance.LoadSound(soundName), isLoop: true);
        return player;
    }

    public void PlayMainBGM(string bgmName, bool isReplaceMainBgm)
    {
        // Without replacement the main name is kept, so a passing piece can play and
        // RecoveryToMainBGM still finds the way back.
        MainBGMName = isReplaceMainBgm ? bgmName : MainBGMName;
        PlayMusic(bgmName, isLoop: true);
    }

    public void PlayMainBGMNoLoop(string bgmName) => PlayMusic(bgmName, isLoop: false);

    public void PauseMainBGM()
    {
        // Cancels a load still under way: if request 5 is loading, this makes the number 6 and the
        // late clip is dropped. Without it, music would start after the pause.
        lastMusicRequest++;
        currentBgmAudio?.FadeRecycle();
        currentBgmAudio = null;
    }

    public void RecoveryToMainBGM()
    {
        PlayMusic(MainBGMName, isLoop: true);
        PrepareLikelyNextBGM();
    }

    public void PrepareLikelyNextBGM()
    {
        if (LikelyNextBGMName != "")
        {
            ResourceManager.PrepareBgm(LikelyNextBGMName);
        }
    }

    public void SetMainBGM(string bgmName) => MainBGMName = bgmName;

    public void ChangeMusicVolume(float volume) => SetVolume(allRegistMusicAudios, volume);

    public void ChangeSoundVolume(float volume) => SetVolume(allRegistSoundAudios, volume);

    public void RegisterMusicAudio(AudioSource source) => Register(
        allRegistMusicAudios, source, SettingManager.Instance.MusicVolume, "The music audio you wanna regist ever registed...");

    public void RegisterSoundAudio(AudioSource source) => Register(
        allRegistSoundAudios, source, SettingManager.Instance.SoundVolume, "The sound audio you wanna regist ever registed...");

    public void UnregisterMusicAudio(AudioSource source) =>
        Unregister(allRegistMusicAudios, source, "The music audio you wanna unregist never registed before...");

    public void UnregisterSoundAudio(AudioSource source) =>
        Unregister(allRegistSoundAudios, source, "The sound audio you wanna unregist never resgistd before...");

    /// <summary>Stops the player and takes it back. Doing so twice is harmless.</summary>
    public void RecycleAudioController(AudioController player)
    {
        player.ResetAudio();
        // A replaced player comes back only after its fade, when another is already current; the
        // comparison keeps that one from being forgotten.
        currentBgmAudio = player == currentBgmAudio ? null : currentBgmAudio;
        (player.audioType == AudioType.Music ? allBgmPool : allSoundPool).Return(player);
    }

    /// <summary>
    /// The pools place players under these two nodes, so they must exist before anything is played.
    /// </summary>
    protected override void OnInstanceCreated() =>
        (musicRoot, soundRoot) = (new Node("MusicRoot", Node), new Node("SoundRoot", Node));

    /// <summary>
    /// The type is set before the component is added to its node, since OnEnable reads it.
    /// </summary>
    private static Pool<AudioController> PlayerPool(string name, AudioType type) =>
        new(root => new Node(name, root).Add(new AudioController { audioType = type }));

    private static void SetVolume(HashSet<AudioSource> sources, float volume)
    {
        foreach (var source in sources)
        {
            source.Volume = volume;
        }
    }

    private static void Register(HashSet<AudioSource> sources, AudioSource source, float volume, string warning)
    {
        if (sources.Add(source))
        {
            // Gives a player the volume now in the settings, which also undoes the 0 that a fade
            // out left behind.
            source.Volume = volume;
        }
        else
        {
            Log.Warning(warning);
        }
    }

    private static void Unregister(HashSet<AudioSource> sources, AudioSource source, string warning)
    {
        if (!sources.Remove(source))
        {
            Log.Warning(warning);
        }
    }

    private bool IsFirstThisFrame(string soundName)
    {
        // The set is emptied lazily, on the first request of a new frame, so no update method is
        // needed.
        if (soundFrame != Clock.Frame)
        {
            soundFrame = Clock.Frame;
            currentFramePlayingSoundClps.Clear();
        }

        return currentFramePlayingSoundClps.Add(soundName);
    }

    private void PlayMusic(string bgmName, bool isLoop)
    {
        // Music takes a while to synthesise; whatever was asked for last wins.
        var request = ++lastMusicRequest;
        ResourceManager.Instance.LoadBgmAsync(bgmName, clip =>
        {
            // If piece A is request 1 and B is request 2, A arriving late finds 1 against 2 and
            // does nothing, whatever the order of loading.
            if (request == lastMusicRequest)
            {
                // The old piece fades out while the new one fades in on a player of its own, so
                // the two overlap.
                currentBgmAudio?.FadeRecycle();
                currentBgmAudio = allBgmPool.Take(musicRoot);
                currentBgmAudio.PlayerAudioWithFade(clip, SettingManager.Instance.MusicVolume, isLoop);
            }
        });
    }
}
