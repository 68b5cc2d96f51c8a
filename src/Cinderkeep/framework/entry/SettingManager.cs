/*
 * Keeps the player's settings in memory and moves them to and from one file. LoadPlayerSetting
 * replaces the current values, while the Change methods alter memory only; nothing reaches the
 * disk until SaveCurrentSettingToSettingFile is called. Reading and writing both run inside
 * ReportingFailure, which passes expected file errors to GameReportUI instead of throwing them.
 */
namespace Cinderkeep;

/// <summary>The record in the settings file. Its fields, in this order, are the file format.</summary>
public sealed class SettingData
{
    public float MusicVolume;
    public float SoundVolume;
    public bool ShakeMode;
    public bool StepOverNewGuide;
}

/// <summary>The player's four settings, and their file.</summary>
public sealed class SettingManager : SingletonDontDestroy<SettingManager>
{
    public const string DataName = "Setting.SetConfig";
    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultSoundVolume = 0.5f;
    public const bool DefaultShakeModel = true;
    public const bool DefaultStepOverNewGuide = false;

    private static readonly NrbfSerializer Serializer = new(typeof(SettingData));

    public float MusicVolume { get; set; }

    public float SoundVolume { get; set; }

    public bool ShakeMode { get; set; }

    public bool StepOverNewGuide { get; set; }

    private static string FilePath => Path.Combine(Stage.Host.DataFolder, DataName);

    /// <summary>A missing or damaged file gives the defaults.</summary>
    public void LoadPlayerSetting()
    {
        // Set first, so a missing, unreadable or refused file still leaves a complete set of
        // values.
        SetDefaultSetting();
        if (!File.Exists(FilePath))
        {
            return;
        }

        ReportingFailure(() =>
        {
            var data = Serializer.Deserialize<SettingData>(File.ReadAllBytes(FilePath));
            // Checked before anything is assigned, so a bad file is refused as a whole: a stored
            // volume of 1.2 brings back all four defaults, not just one. The pattern also refuses
            // null and NaN.
            if (data is not { MusicVolume: >= 0 and <= 1, SoundVolume: >= 0 and <= 1 })
            {
                throw new InvalidDataException("A stored volume is out of range.");
            }

            (MusicVolume, SoundVolume) = (data.MusicVolume, data.SoundVolume);
            (ShakeMode, StepOverNewGuide) = (data.ShakeMode, data.StepOverNewGuide);
        });
    }

    public void SaveCurrentSettingToSettingFile()
    {
        var data = new SettingData
        {
            MusicVolume = MusicVolume,
            SoundVolume = SoundVolume,
            ShakeMode = ShakeMode,
            StepOverNewGuide = StepOverNewGuide,
        };
        ReportingFailure(() => AtomicFile.Write(FilePath, Serializer.Serialize(data)));
    }

    public void SetDefaultSetting()
    {
        (MusicVolume, SoundVolume) = (DefaultMusicVolume, DefaultSoundVolume);
        (ShakeMode, StepOverNewGuide) = (DefaultShakeModel, DefaultStepOverNewGuide);
    }

    /// <summary>
    /// The volume must lie within 0 to 1, because LoadPlayerSetting refuses a file that holds any
    /// other value.
    /// </summary>
    public void ChangeMusicVolume(float volume) => MusicVolume = volume;

    public void ChangeSoundVolume(float volume) => SoundVolume = volume;

    public void ChangeShakeMode(bool isOn) => ShakeMode = isOn;

    public void ChangeStepOverNewGuide(bool isSkipped) => StepOverNewGuide = isSkipped;

    private static void ReportingFailure(Action fileWork)
    {
        // Exceptions of other types still reach the caller. After a failed save the values in
        // memory stay as they were.
        try
        {
            fileWork();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            GameReportUI.System(failure.Message);
        }
    }
}
