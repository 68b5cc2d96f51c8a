/*
 * Fills two sliders and two toggles from SettingManager at each showing, and writes each change
 * straight back to it; volumes go to AudioManager as well. Only the close button saves to the
 * file, so hiding the screen another way leaves the changes in memory alone. The return button
 * asks through SystemHintUI, then covers the screen with MaskUI and goes back to the menu.
 */
namespace Cinderkeep;

/// <summary>Edits the settings live, and writes them when it is closed with its button.</summary>
public sealed class SettingUI : UIView
{
    private ExtentSlider soundVolumeSlider = null!;
    private ExtentSlider musicVolumeSlider = null!;
    private Toggle shakeModeToggle = null!;
    private Toggle newGuideToggle = null!;
    private Node bgTrans = null!;
    private Button returnBtn = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    private static SettingManager Settings => SettingManager.Instance;

    /// <summary>
    /// Handlers are attached here because this runs once; in ShowView they would pile up and fire
    /// several times per change.
    /// </summary>
    public override void OnSpawnUI()
    {
        soundVolumeSlider = BindSlider("Bg/SoundVolume/Slider", OnSoundVolumeChanged);
        musicVolumeSlider = BindSlider("Bg/MusicVolume/Slider", OnMusicVolumeChanged);
        shakeModeToggle = Child<Toggle>("Bg/ShakeMode/Toggle");
        shakeModeToggle.Changed += OnShakeModeChanged;
        newGuideToggle = Child<Toggle>("Bg/StepOverNewGuide/Toggle");
        newGuideToggle.Changed += OnDefaultOpenNewGuideChanged;
        bgTrans = Child("Bg");
        returnBtn = OnClick("Bg/ReturnBtn", OnClickReturnBtn);
        OnClick("Bg/CloseBtn", OnClickCloseBtn);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        LoadPlayerSetting();
        // The node keeps its full scale from the last showing, so it must be set to zero for the
        // opening to play again.
        bgTrans.SetScale(0);
        bgTrans.ScaleTo(1, 0.2f);
        // Returning to the menu makes sense only from a run, so other scenes hide the button.
        returnBtn.Node.Active = SceneManager.ActiveSceneIndex == Game.BuildInScene_Game;
    }

    public override void HideView()
    {
        base.HideView();
        PlayButtonSound();
    }

    public override void OnDestroyUI() => Log.Info("Destory Setting UI...");

    private static void PlayButtonSound() => AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);

    private static void OnSliderPointerUp() => PlayButtonSound();

    /// <summary>
    /// An assignment yields the value assigned, so the setting and the audio receive the same
    /// number.
    /// </summary>
    private static void OnSoundVolumeChanged(float value) =>
        AudioManager.Instance.ChangeSoundVolume(Settings.SoundVolume = value);

    private static void OnMusicVolumeChanged(float value) =>
        AudioManager.Instance.ChangeMusicVolume(Settings.MusicVolume = value);

    private static void OnShakeModeChanged(bool isOn) => Settings.ShakeMode = isOn;

    private static void OnDefaultOpenNewGuideChanged(bool isOffered)
    {
        PlayButtonSound();
        // The toggle is the reverse of the stored value: on stores false. LoadPlayerSetting must
        // turn it round in the same way.
        Settings.StepOverNewGuide = !isOffered;
    }

    private static void OnClickReturnBtn() =>
        UIManager.Show<SystemHintUI>().ShowTwoChosenSystemHint("ConfirmReturnMenu?".LocalizeText(), OnConfirmReturn);

    /// <summary>
    /// ReturnToMenu is the fade's callback, so it runs once the screen is black, after 1.2 seconds.
    /// </summary>
    private static void OnConfirmReturn() => UIManager.Show<MaskUI>().ShowMask(Game.Instance.ReturnToMenu);

    private ExtentSlider BindSlider(string path, Action<float> onChanged)
    {
        var slider = Child<ExtentSlider>(path);
        slider.Changed += onChanged;
        // The sound hangs on this event and not on Changed, which would play it at each step of a
        // drag.
        slider.MOnPointUp += OnSliderPointerUp;
        return slider;
    }

    private void LoadPlayerSetting()
    {
        (soundVolumeSlider.Value, musicVolumeSlider.Value) = (Settings.SoundVolume, Settings.MusicVolume);
        (shakeModeToggle.IsOn, newGuideToggle.IsOn) = (Settings.ShakeMode, !Settings.StepOverNewGuide);
    }

    private void OnClickCloseBtn()
    {
        PlayButtonSound();
        Settings.SaveCurrentSettingToSettingFile();
        Close();
    }
}
