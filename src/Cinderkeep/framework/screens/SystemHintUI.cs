/*
 * Puts a message and its buttons in front of the player and runs the callback stored for the
 * button pressed. A caller shows the screen through UIManager first, then calls one of the two
 * hint methods, which store the text and callbacks and switch the panel. The buttons all go
 * through Answer, whose Close leads back through the manager to HideView.
 */
namespace Cinderkeep;

/// <summary>A modal message with one or two buttons. A button's callback runs before the box closes.</summary>
public sealed class SystemHintUI : UIView
{
    private Text content = null!;
    private Node oneChosenPanel = null!;
    private Node twoChosenPanel = null!;
    private Node? currentShowPanel;
    private Action? oneChosenConfirmCallback;
    private Action? twoChosenConfirmCallback;
    private Action? twoChosenCancleCallback;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        content = Child<Text>("Mask/Content");
        oneChosenPanel = Child("Mask/OneChosenPanel");
        twoChosenPanel = Child("Mask/TwoChosenPanel");
        OnClick("Mask/OneChosenPanel/ConfirmBtn", OnClickOneChosenConfirmBtn);
        OnClick("Mask/TwoChosenPanel/ConfirmBtn", OnClickTwoChosenConfirmBtn);
        OnClick("Mask/TwoChosenPanel/CancelBtn", OnClickTwoChosenCancelBtn);
    }

    public override void HideView()
    {
        base.HideView();
        // Turns the old panel off and forgets it, so the next showing does not start with the
        // wrong buttons.
        ShowPanel(null);
    }

    public override void OnDestroyUI() => Log.Info("Destroy System Hint UI...");

    public void ShowOneChosenSystemHint(string systemhint, Action? callback = null)
    {
        (content.Value, oneChosenConfirmCallback) = (systemhint, callback);
        ShowPanel(oneChosenPanel);
    }

    /// <summary>
    /// A null callback is allowed: its button then only closes the box.
    /// </summary>
    public void ShowTwoChosenSystemHint(string systemhint, Action? confirmCallback, Action? cancelCallback = null)
    {
        (content.Value, twoChosenConfirmCallback, twoChosenCancleCallback) = (systemhint, confirmCallback, cancelCallback);
        ShowPanel(twoChosenPanel);
    }

    private void ShowPanel(Node? panel)
    {
        // Off comes before on, because both may be the same panel; the other order would leave it
        // inactive.
        currentShowPanel?.Active = false;
        currentShowPanel = panel;
        panel?.Active = true;
    }

    private void OnClickOneChosenConfirmBtn() => Answer(oneChosenConfirmCallback);

    private void OnClickTwoChosenConfirmBtn() => Answer(twoChosenConfirmCallback);

    private void OnClickTwoChosenCancelBtn() => Answer(twoChosenCancleCallback);

    private void Answer(Action? callback)
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        // A callback must not put its next question on this same screen, as Close would hide it at
        // once.
        callback?.Invoke();
        Close();
    }
}
