/*
 * Puts the tutorial question to the player and passes the answer to GameManager, which either
 * starts the tutorial or steps over it. The toggle only plays a sound when it changes; its value
 * reaches the settings when the screen is hidden, whichever button was pressed.
 */
namespace Cinderkeep;

/// <summary>Asks, at a new game, whether to play the tutorial battle first.</summary>
public sealed class StartNewGuideUI : UIView
{
    /// <summary>When on, later new games skip the question and the tutorial.</summary>
    private Toggle isNeedHintToggle = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        isNeedHintToggle = Child<Toggle>("Mask/Toggle");
        isNeedHintToggle.Changed += OnDefaultNewGuideToggleValueChanged;
        OnClick("Mask/ConfirmBtn", OnClickConfirmBtn);
        OnClick("Mask/CancelBtn", OnClickCancelBtn);
    }

    public override void HideView()
    {
        base.HideView();
        var settings = SettingManager.Instance;
        // Writes the settings file only when the toggle differs from the stored value, so hiding
        // the screen with the toggle untouched costs no save.
        if (isNeedHintToggle.IsOn != settings.StepOverNewGuide)
        {
            settings.ChangeStepOverNewGuide(isNeedHintToggle.IsOn);
            settings.SaveCurrentSettingToSettingFile();
        }
    }

    private static void OnDefaultNewGuideToggleValueChanged(bool isOn) =>
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);

    private void OnClickConfirmBtn() => Answer(GameManager.Instance.StartNewerGuide);

    private void OnClickCancelBtn() => Answer(GameManager.Instance.StepOverNewerGuide);

    private void Answer(Action start)
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        start();
        Close();
    }
}
