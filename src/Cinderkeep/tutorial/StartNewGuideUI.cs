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
        isNeedHintToggle.Changed += _ => AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        OnClick("Mask/ConfirmBtn", () => Answer(GameManager.Instance.StartNewerGuide));
        OnClick("Mask/CancelBtn", () => Answer(GameManager.Instance.StepOverNewerGuide));
    }

    public override void HideView()
    {
        base.HideView();
        var settings = SettingManager.Instance;
        if (isNeedHintToggle.IsOn != settings.StepOverNewGuide)
        {
            settings.ChangeStepOverNewGuide(isNeedHintToggle.IsOn);
            settings.SaveCurrentSettingToSettingFile();
        }
    }

    private void Answer(Action start)
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        start();
        Close();
    }
}
