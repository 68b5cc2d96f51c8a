namespace Cinderkeep;

/// <summary>The banner between two rounds. Buffs act at its key event, and its end starts the round.</summary>
public sealed class SwitchRoundUI : UIView
{
    private Figure skeleton = null!;
    private Text caption = null!;
    private Action? completeAction;
    private Action? onBuffActive;

    public string SwitchRoundAnimName { get; set; } = "";

    public string PlayerRoundSkin { get; set; } = "";

    public string EnemyRoundSkin { get; set; } = "";

    public string BuffActiveEventName { get; set; } = "";

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        skeleton = Child<Figure>("Root/Anim");
        caption = Child<Text>("Root/Anim/Board/Caption");
        skeleton.Completed += _ => completeAction?.Invoke();
        skeleton.KeyEvent += OnKeyEvent;
    }

    public override void ShowView(object[] objs)
    {
        Node.Active = true;
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public override void HideView()
    {
        Node.Active = false;
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public void SwitchToPlayerRound(Action? completeAction, Action? onbuffActiveAction)
    {
        AudioManager.Instance.PlaySound(SoundStatic.PlayerRoundSoundName);
        SwitchAnim(PlayerRoundSkin, "Battle_PlayerRound", completeAction, onbuffActiveAction);
    }

    public void SwitchToEnemyRound(Action? completeAction, Action? onbuffActiveAction) =>
        SwitchAnim(EnemyRoundSkin, "Battle_EnemyRound", completeAction, onbuffActiveAction);

    private void SwitchAnim(string skin, string captionKey, Action? onComplete, Action? onKeyEvent)
    {
        completeAction = onComplete;
        onBuffActive = onKeyEvent;
        caption.Value = captionKey.LocalizeText();
        skeleton.Skin = skin;
        skeleton.Play(SwitchRoundAnimName);
        AudioManager.Instance.PlaySound(SoundStatic.SwitchTurnBoard);
    }

    private void OnKeyEvent(string name)
    {
        if (name == BuffActiveEventName)
        {
            onBuffActive?.Invoke();
        }
    }

    private void OnBattleEnd(EventData? data) => Close();
}
